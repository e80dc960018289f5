namespace Varok.Templates.Common;

public static partial class Kit
{
    private static readonly AnimationSet Opening = new(new Clip("Open", 0.26f)
        .Key("Dim", Channel.Opacity, (0, 0), (0.15f, 1))
        .Key("Window", Channel.Opacity, (0, 0), (0.08f, 1))
        .Key("Window", Channel.Scale, (0, 0.72f), (0.26f, 1, Ease.OutBack)));

    /// <summary>The root of a popup: a window that springs open over a dimmed screen. Its animator is the opening animation.</summary>
    /// <param name="dim">What a press beside the window lands on; by default nothing happens.</param>
    public static SceneObject Popup(SceneObject window, PointerArea? dim = null)
    {
        var shade = Backdrop(Palette.Dim).With(dim ?? new PointerArea());
        (shade.Name, window.Name) = ("Dim", "Window");
        return UiRect.Stretched("Popup").Add(shade, window).With(new Animator(Opening) { IgnoresTimeScale = true });
    }

    /// <summary>A popup with the usual window.</summary>
    public static SceneObject Dialog(string titleKey, float width, float height, Button? close, params IEnumerable<SceneObject> content) =>
        Popup(Window(Title(titleKey), width, height, close, content));

    /// <summary>A panel with a title ribbon, which covers its top 60 units, and a close button in its corner.</summary>
    public static SceneObject Window(Label title, float width, float height, Button? close, params IEnumerable<SceneObject> content)
    {
        var window = Panel(width, height, content).Add(Ribbon(title).Top(4));
        return close is null ? window : window.Add(close.Owner.Anchor(1, 1, -46, -18));
    }

    /// <summary>The text of a title ribbon; without a key, code sets it.</summary>
    public static Label Title(string? key = null) => key is null ? Text("", 54, 540) : Local(key, 54, 540);
}
