namespace Varok.Templates.Screens;

/// <summary>The foot of a stage's panel and of a challenge's card: the rewards beside the start button.</summary>
internal static class StartRow
{
    public const int MostRewards = 4;
    public const float RewardSize = 136;
    public const float RewardGap = 10;

    public static readonly Vector2 RewardsSize = new(610, 190);
    public static readonly Vector2 ButtonSize = new(326, RewardsSize.Y);

    private const float Margin = 32;

    /// <summary>The well in the panel's lower left corner.</summary>
    public static SceneObject Rewards(SceneObject cells) =>
        Kit.Well(RewardsSize.X, RewardsSize.Y, cells).Anchor(0, 0, Margin + RewardsSize.X / 2, Margin + RewardsSize.Y / 2);

    /// <summary>The gold button, with what a start costs below its caption.</summary>
    public static Button Button(Label cost) => Kit.Button(
        Tone.Gold,
        ButtonSize.X,
        ButtonSize.Y,
        Kit.Local("main_battle", 62, ButtonSize.X - 50).Top(58),
        Kit.Icon("stamina", 60).Bottom(48, -30),
        cost.Bottom(48, 50));

    public static Label Cost(string text = "") => Kit.Text(text, 50, 90, align: SKTextAlign.Left);

    /// <summary>Puts the button, or what stands in for it, in the panel's lower right corner.</summary>
    public static SceneObject InButtonsPlace(SceneObject item) =>
        item.Anchor(1, 0, -Margin - ButtonSize.X / 2, Margin + ButtonSize.Y / 2);
}
