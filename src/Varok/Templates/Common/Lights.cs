namespace Varok.Templates.Common;

/// <summary>The light and glitter that good things are shown in. Sizes are design units.</summary>
public static class Lights
{
    private const float RayTurnSeconds = 24;

    private static readonly SKColor Starlight = new(0xfffff3b0);

    /// <summary>Rays that stand still, for whoever needs their image.</summary>
    public static UiImage Rays(SKColor colour, float size) => Kit.Image(Surfaces.Rays, size, size).Tinted(colour);

    public static SceneObject TurningRays(SKColor colour, float size) => Rays(colour, size).Owner.Spinning(RayTurnSeconds);

    public static UiImage Glow(SKColor colour, float size) => Kit.Image(Art.Sprite("Effects/glow"), size, size).Tinted(colour);

    /// <summary>Turning rays under a glow.</summary>
    public static SceneObject Halo(SKColor colour, float size) =>
        Kit.Group("Halo", size, size, TurningRays(colour.WithAlpha(200), size), Glow(colour, size * 0.7f).Owner);

    /// <summary>Stars that twinkle here and there within a radius, for as long as they show.</summary>
    public static SceneObject Sparkles(float radius, int count)
    {
        var swell = new Curve((0, 0), (0.4f, 1), (1, 0));
        var stars = Stars(count) with { Delay = (0, 1.2f), Lifetime = (0.9f, 1.5f), Radius = radius, SizeOverLife = swell };
        return new SceneObject("Sparkles").With(new ParticleEmitter(stars) { Loops = true });
    }

    /// <summary>Stars that fly apart once, about as far as the radius.</summary>
    public static SceneObject Burst(float radius, int count)
    {
        var stars = Stars(count) with { Lifetime = (0.6f, 0.9f), Speed = (2 * radius, 4 * radius), Drag = 3.5f, Gravity = 300 };
        return new SceneObject("Burst").With(new ParticleEmitter(stars));
    }

    private static ParticleSpray Stars(int count) =>
        new(Art.Sprite("Effects/spark"), count) { Size = (70, 150), Colour = Starlight };
}
