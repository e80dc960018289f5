/*
 * Supplies the canvas, banner, buttons, rows and readouts that the test scenes are put together
 * from, with common sizes so that they line up.
 */
namespace Varok.DevTools.TestScenes.Fittings;

/// <summary>The interface of the test scenes. Sizes are design units.</summary>
internal static class Desk
{
    public const float Width = 1040;
    public const float Margin = 20;

    private const float BannerHeight = 230;
    private const float ButtonGap = 14;

    public static SceneObject Canvas(params IEnumerable<SceneObject> content) =>
        ScreenCanvas.Create("Canvas", DrawOrder.MainCanvas).Add(content);

    public static SceneObject Banner(string title, string hint) =>
        Kit.Panel(Width, BannerHeight)
            .Add(Kit.Text(title, 54, 960).Coloured(Tone.Gold.Light).Top(56), Kit.Text(hint, 38, 960, 110).Top(152))
            .Top(Margin + BannerHeight / 2);

    /// <summary>A button that is named after its caption.</summary>
    public static Button Button(string caption, Tone tone, Action? action = null, float width = 336)
    {
        // The caption gets 36 units less than the button's width, so the default of 336 leaves it
        // 300.
        var button = Kit.Button(tone, width, Kit.SmallestButton, Kit.Text(caption, 36, width - 36, 80).Owner);
        button.Owner.Name = caption;
        // Without an action the button gets no listener, and the caller can add one to the button
        // returned.
        if (action is not null)
            button.AddListener(action);
        return button;
    }

    /// <summary>
    /// Takes behaviours, so buttons can be passed as they are; the row itself is made of their
    /// owners.
    /// </summary>
    public static SceneObject Row(params IEnumerable<Behaviour> items) =>
        Kit.Row(ButtonGap, [.. items.Select(item => item.Owner)]);

    /// <summary>A line below the banner that is kept up to date.</summary>
    public static SceneObject Readout(Func<string> read)
    {
        var label = Kit.Text("", 36, Width);
        // The offset is 230 + 20 + 44 = 294, which follows the banner if its height changes. The
        // script calls the reader anew each time it runs, so the reader should be cheap and free
        // of side effects.
        return label.Top(BannerHeight + Margin + 44).With(new FrameScript(() => label.Text = read()));
    }

    public static SceneObject PoolReadout() => Readout(() => $"Out of the pool: {Pool.LentCount}");
}
