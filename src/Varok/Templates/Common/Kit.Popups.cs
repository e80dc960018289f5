namespace Varok.Templates.Common;

public static partial class Kit
{
    /// <summary>A popup's root: a window that springs open over a dimmed screen. Its animator plays that opening.</summary>
    /// <param name="dim">What a press beside the window lands on; by default nothing happens.</param>
    public static SceneObject Popup(SceneObject window, PointerArea? dim = null) => UiRect.Stretched("Popup")
        .Add(Backdrop(Palette.Dim).With(dim ?? new PointerArea()).Named("Dim"), window.Named("Window"))
        .Playing(new Clip("Open", 0.26f).Key("Dim", Channel.Opacity, (0, 0), (0.15f, 1)).PopIn("Window", 0.72f, 0.26f));

    /// <summary>A popup with the usual window.</summary>
    public static SceneObject Dialog(
        string titleKey, float width, float height, Button? close, params IEnumerable<SceneObject> content) =>
        Popup(Window(Title(titleKey), width, height, close, content));

    /// <summary>A popup for good news, whose window is crowned by an emblem that rises from behind the title in a halo.</summary>
    /// <param name="rise">How far the emblem's middle lies above the window.</param>
    public static SceneObject Ceremony(SceneObject window, SceneObject emblem, float rise, SKColor light)
    {
        var size = window.Get<UiRect>().Size;
        var crest = Group("Crest", 0, 0, Lights.Halo(light, 1100), Lights.Burst(520, 24), Lights.Sparkles(520, 20))
            .Add(emblem.Entering(0.08f));
        return Popup(Group("Window", size.X, size.Y, crest.Top(-rise), window).Centre(0, -rise * 0.8f));
    }

    /// <summary>A panel with a title ribbon, which covers its top 60 units, and a close button in its corner.</summary>
    public static SceneObject Window(
        Label title, float width, float height, Button? close, params IEnumerable<SceneObject> content)
    {
        var window = Panel(width, height, content).Add(Ribbon(title).Top(4));
        return close is null ? window : window.Add(close.Owner.Anchor(1, 1, -46, -18));
    }

    /// <summary>The text of a title ribbon; without a key, code sets it.</summary>
    public static Label Title(string? key = null) => key is null ? Text("", 54, 540) : Local(key, 54, 540);
}
