/*
 * Builds the top bar and exposes the labels and the coin that MainScreen passes on to MainUI. The
 * constructor arranges these parts under Root, and Badge sets the level and the experience in the
 * corner.
 */
namespace Varok.Templates.Screens;

/// <summary>The Varok's badge and the currencies, along the top of the main screen.</summary>
internal sealed class TopBar
{
    /// <summary>
    /// The room that pages leave free, not the height of Root, which is 124. The badge hangs below
    /// Root and ends at 200.
    /// </summary>
    public const float Height = 210;

    private const float PillsDown = 62;

    /// <summary>
    /// Property initialisers run before the constructor's body, so the labels used here already
    /// exist. The dark patch precedes the stamina pill so as to lie behind it.
    /// </summary>
    public TopBar() => Root = Kit.Group(
            "TopBar",
            Display.DesignSize.X,
            2 * PillsDown,
            Kit.Image(Surfaces.Patch(Palette.Ink, 136, 60, 18)).Top(PillsDown + 50, -200),
            Kit.Pill(Kit.Icon("stamina", 88).Owner, Stamina, 230).Top(PillsDown, -220),
            StaminaTimer.Top(PillsDown + 57, -200),
            Kit.Pill(Kit.Icon("soul", 88).Owner, Souls, 290).Top(PillsDown, 56),
            Kit.Pill(Coin, Gold, 300).Top(PillsDown, 370),
            Badge().Anchor(0, 1, 100, -100))
        .With(new PointerArea())
        .Top(PillsDown);

    public SceneObject Root { get; }

    public SceneObject Coin { get; } = Kit.Icon("coin", 84).Owner;

    public Label Level { get; } = Kit.Text("", 36, 56, align: SKTextAlign.Left);

    public Label Experience { get; } = Kit.Text("", 32, 112).Coloured(Palette.Lilac);

    /// <summary>
    /// Each amount is 100 narrower than its pill, which leaves room for the icon.
    /// </summary>
    public Label Stamina { get; } = Amount(130);

    public Label StaminaTimer { get; } = Kit.Text("", 32, 130).Coloured(Tone.Confirm.Light);

    public Label Souls { get; } = Amount(190);

    public Label Gold { get; } = Amount(200);

    private static Label Amount(float width) => Kit.Text("", 44, width, align: SKTextAlign.Right);

    private SceneObject Badge()
    {
        var portrait = Kit.Image(Surfaces.Box(Tone.Panel, 156, 156, 78)).Owner.Add(Kit.Icon("varok", 138).Centre(0, 4));
        var level = Kit.Image(Surfaces.Box(Tone.Gold, 144, 62, 28)).Owner
            .Add(Kit.Text("Lv", 34, 56, align: SKTextAlign.Right).Centre(-28), Level.Centre(32));
        var experience = Kit.Image(Surfaces.Box(Tone.Flat(Palette.Tar), 230, 54, 27)).Owner
            .Add(Kit.Icon("exp", 44).Left(80), Experience.Right(72))
            .With(new PointerArea());

        // The level plate comes last to cover the experience box's left end. That box reaches 247
        // from the middle, far past the badge's 85, so it needs its own pointer area.
        return Kit.Group("Badge", 170, 200, portrait.Top(88), experience.Bottom(28, 132), level.Bottom(28))
            .With(new PointerArea());
    }
}
