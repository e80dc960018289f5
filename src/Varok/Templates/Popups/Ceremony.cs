namespace Varok.Templates.Popups;

/// <summary>The light and glitter that good news comes with.</summary>
public static class Ceremony
{
    private const float RayTurnSeconds = 24;
    private const float EntranceSeconds = 0.35f;

    private static readonly SKColor Starlight = new(0xfffff3b0);

    /// <summary>Turning rays over a glow.</summary>
    public static SceneObject Halo(SKColor colour, float size) => Kit.Group(
        "Halo",
        size,
        size,
        Light(Surfaces.Rays, size, colour.WithAlpha(200)).Owner.Spinning(RayTurnSeconds),
        Light(Art.Sprite("Effects/glow"), size * 0.7f, colour).Owner);

    /// <summary>A white sprite in a colour.</summary>
    public static UiImage Light(Sprite sprite, float size, SKColor colour)
    {
        var image = Kit.Image(sprite, size, size);
        image.Colour = colour;
        return image;
    }

    /// <summary>Stars that twinkle here and there within a radius, for as long as they show.</summary>
    public static SceneObject Sparkles(float radius, int count = 12)
    {
        var swell = new Curve((0, 0), (0.4f, 1), (1, 0));
        var stars = Stars(count) with { Delay = (0, 1.2f), Lifetime = (0.9f, 1.5f), Radius = radius, SizeOverLife = swell };
        return new SceneObject("Sparkles").With(new ParticleEmitter(stars) { Loops = true });
    }

    /// <summary>Stars that fly apart once, about as far as the radius.</summary>
    public static SceneObject Burst(float radius, int count = 24)
    {
        var stars = Stars(count) with { Lifetime = (0.6f, 0.9f), Speed = (2 * radius, 4 * radius), Drag = 3.5f, Gravity = 300 };
        return new SceneObject("Burst").With(new ParticleEmitter(stars));
    }

    /// <summary>Lets an object spring up a moment after its popup has opened.</summary>
    public static SceneObject Entering(this SceneObject item, float delaySeconds)
    {
        var end = delaySeconds + EntranceSeconds;
        var clip = new Clip("Enter", end)
            .Key("", Channel.Opacity, (delaySeconds, 0), (delaySeconds + EntranceSeconds / 4, 1))
            .Key("", Channel.Scale, (delaySeconds, 0.4f), (end, 1, Ease.OutBack));
        return item.With(new Animator(new AnimationSet(clip)) { IgnoresTimeScale = true });
    }

    /// <summary>A popup whose window is crowned by an emblem, which rises from behind the title in a halo.</summary>
    /// <param name="rise">How far the emblem's middle lies above the window.</param>
    public static SceneObject Popup(SceneObject window, SceneObject emblem, float rise, SKColor light)
    {
        var size = window.Get<UiRect>().Size;
        var crest = Kit.Group("Crest", 0, 0, Halo(light, 1100), Burst(520), Sparkles(520, 20), emblem.Entering(0.08f));
        return Kit.Popup(Kit.Group("Window", size.X, size.Y, crest.Top(-rise), window).Centre(0, -rise * 0.8f));
    }

    private static ParticleSpray Stars(int count) =>
        new(Art.Sprite("Effects/spark"), count) { Size = (70, 150), Colour = Starlight };
}
