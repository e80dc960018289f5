namespace Varok.Templates.Screens;

/// <summary>What the tabs' pages share: a wall of the Varok's hall that hides the map, and the room between the bars.</summary>
internal static class TabPage
{
    public const float Width = 1020;

    public static readonly float Height = Display.DesignSize.Y - TopBar.Height - TabBar.Height;

    /// <summary>The content is laid out in the room between the bars.</summary>
    public static SceneObject Create(string name, params IEnumerable<SceneObject> content) => UiRect.Stretched(name)
        .With(new UiImage(Art.Sprite("Interface/hall")) { Stretches = true }, new PointerArea())
        .Add(Kit.Group("Room", Width, Height, content).Top(TopBar.Height + Height / 2));

    /// <summary>A title on its ribbon, between two lamps.</summary>
    public static SceneObject Heading(string key) => Kit.Ribbon(Kit.Title(key)).Owner.Add(Lamp().Left(-100), Lamp().Right(-100));

    /// <summary>A picture that floats before slowly turning rays.</summary>
    public static SceneObject Showpiece(UiImage picture, SKColor light)
    {
        var size = picture.Rect.Size.X;
        var rays = Lights.TurningRays(light.WithAlpha(170), size * 1.2f);
        return Kit.Group("Showpiece", size, size, rays, picture.Owner.Floating(5));
    }

    private static SceneObject Lamp() => Kit.Group(
        "Lamp", 90, 90, Lights.Glow(Tone.Soul.Dark.WithAlpha(150), 150).Owner.Pulsing(0.12f, 2), Kit.Icon("skull", 76).Owner);
}
