namespace Varok.Templates.Screens;

/// <summary>What the tabs' pages share: a wall of the Varok's hall that hides the map, and the room between the bars.</summary>
internal static class TabPage
{
    public const float Width = 1020;
    public const float CardRadius = 48;

    private const float EdgeWidth = 12;

    public static readonly float Height = Display.DesignSize.Y - TopBar.Height - TabBar.Height;

    private static readonly Tone Edge = Tone.Violet;

    /// <summary>The content is laid out in the room between the bars.</summary>
    public static SceneObject Create(string name, params IEnumerable<SceneObject> content) => UiRect.Stretched(name)
        .With(new UiImage(Art.Sprite("Interface/hall")) { Stretches = true }, new PointerArea())
        .Add(Kit.Group("Room", Width, Height, content).Top(TopBar.Height + Height / 2));

    /// <summary>A box with a light edge, which sets it off from the dark wall.</summary>
    public static SceneObject Card(Tone tone, float width, float height, params IEnumerable<SceneObject> content) => Kit.Group(
            "Card",
            width,
            height,
            Kit.Image(Surfaces.Box(Edge, width, height, CardRadius)).Owner,
            Kit.Image(Surfaces.Box(tone, width - 2 * EdgeWidth, height - 2 * EdgeWidth, CardRadius - EdgeWidth)).Owner)
        .Add(content);

    /// <summary>A title on its ribbon, between two lamps.</summary>
    public static SceneObject Heading(string key) => Kit.Ribbon(Kit.Title(key)).Add(Lamp().Left(-100), Lamp().Right(-100));

    /// <summary>A picture that floats before slowly turning rays.</summary>
    public static SceneObject Showpiece(UiImage picture, SKColor light)
    {
        var size = picture.Rect.Size.X;
        var rays = Kit.Image(Surfaces.Rays, size * 1.2f, size * 1.2f);
        rays.Colour = light.WithAlpha(170);
        return Kit.Group("Showpiece", size, size, rays.Owner.Spinning(40), picture.Owner.Floating(5));
    }

    private static SceneObject Lamp()
    {
        var glow = Kit.Image(Art.Sprite("Effects/glow"), 150, 150);
        glow.Colour = Tone.Soul.Dark.WithAlpha(150);
        return Kit.Group("Lamp", 90, 90, glow.Owner.Pulsing(0.12f, 2), Kit.Icon("skull", 76).Owner);
    }
}
