namespace Varok.Templates.Effects;

/// <summary>
/// The kinds of particles that effects are put together from. Each takes the name of a drawing in "Effects". An effect is placed
/// on the ground, so those that belong in the air start at the height of a body.
/// </summary>
public static class Sprays
{
    /// <summary>Where blows and shots land on a unit, in world units above its feet.</summary>
    public const float BodyHeight = 0.45f;

    /// <summary>A circle on the ground, as the camera sees it.</summary>
    private static readonly Vector2 Flat = new(1, 0.6f);

    private static readonly Vector2 Body = new(0, BodyHeight);
    private static readonly Curve Pop = new((0, 0.5f), (0.3f, 1, Ease.OutQuad), (1, 0.85f));
    private static readonly Curve Spread = new((0, 0.25f), (1, 1, Ease.OutCubic));
    private static readonly Curve Shrink = new((0, 1), (1, 0.3f, Ease.InQuad));
    private static readonly Curve Billow = new((0, 0.6f), (0.25f, 1, Ease.OutQuad), (1, 0.35f, Ease.InQuad));
    private static readonly Curve Fade = new((0.2f, 1), (1, 0, Ease.Linear));

    public static ParticleSpray Of(string art, int count, float size, float seconds) =>
        new(Art.Sprite($"Effects/{art}"), count) { Size = (size, size), Lifetime = (seconds, seconds) };

    /// <summary>One picture that springs up and is gone.</summary>
    public static ParticleSpray Flash(string art, float size, float seconds = 0.2f) =>
        Of(art, 1, size, seconds) with { Origin = Body, Rotation = (-25, 25), SizeOverLife = Pop };

    /// <summary>A ring that widens in the air.</summary>
    public static ParticleSpray Ring(float size, float seconds = 0.28f) =>
        Of("ring", 1, size, seconds) with { Origin = Body, SizeOverLife = Spread, OpacityOverLife = Fade };

    /// <summary>A ring that widens along the ground.</summary>
    public static ParticleSpray Shockwave(float size, float seconds = 0.35f) =>
        Ring(size, seconds) with { Origin = default, Stretch = Flat };

    /// <summary>Bits that dart out to about a distance and dwindle.</summary>
    public static ParticleSpray Sparks(string art, int count, float size, float distance, float seconds = 0.28f) =>
        Scatter(art, count, size, seconds)
        with
        { Speed = (6 * distance, 10 * distance), Drag = 8, FacesOutwards = true, SizeOverLife = Shrink };

    /// <summary>A cloud that swells to about a radius and drifts up.</summary>
    public static ParticleSpray Cloud(string art, int count, float size, float radius, float seconds = 0.45f) =>
        Scatter(art, count, size, seconds)
        with
        { Speed = (4 * radius, 7 * radius), Drag = 6, Gravity = -1.5f, SizeOverLife = Billow };

    /// <summary>Things that are tossed up, tumble, and fade as they reach the ground.</summary>
    public static ParticleSpray Debris(string art, int count, float size, float seconds = 0.45f) =>
        Scatter(art, count, size, seconds) with
        {
            Direction = (40, 140),
            Speed = (5.5f * seconds, 7.5f * seconds),
            Gravity = 13,
            Rotation = (0, 360),
            Spin = (-500, 500),
        };

    /// <summary>Things that float straight up.</summary>
    public static ParticleSpray Rising(string art, int count, float size, float seconds = 0.45f) =>
        Scatter(art, count, size, seconds) with { Radius = 0.3f * MathF.Sqrt(count - 1), Gravity = -5, SizeOverLife = Pop };

    public static ParticleSpray Tinted(this ParticleSpray spray, SKColor colour) => spray with { Colour = colour };

    public static ParticleSpray After(this ParticleSpray spray, float seconds) => spray with { Delay = (seconds, seconds) };

    public static ParticleSpray AtHeight(this ParticleSpray spray, float height) =>
        spray with { Origin = new Vector2(0, height) };

    /// <summary>An object for the marks that an effect leaves under the units' feet. They must not outlast the effect.</summary>
    public static SceneObject OnGround(params ParticleSpray[] sprays) =>
        new SceneObject("Ground").With(EffectOrder.OnGround(), new ParticleEmitter(sprays));

    private static ParticleSpray Scatter(string art, int count, float size, float seconds) =>
        Of(art, count, size, seconds) with { Origin = Body, Size = (0.75f * size, size), Lifetime = (0.8f * seconds, seconds) };
}
