using static Varok.Templates.Effects.Sprays;

namespace Varok.Templates.Effects;

/// <summary>
/// A boss goes up in a chain of blasts, loses its crown and leaves as a ghost. The game starts it in slow motion and the clip
/// brings the speed back, which makes about two and a half seconds of real time.
/// </summary>
public static class BossDeath
{
    private const float Seconds = 1.6f;
    private const float FinaleSeconds = 0.36f;
    private const float ChestHeight = 1;

    private static readonly AnimationSet Farewell = new(new Clip("Farewell", Seconds)
        .Key("crown", Channel.X, (0, 0), (1.25f, 1.5f, Ease.Linear))
        .Key(
            "crown",
            Channel.Y,
            (0, 1.9f), (0.4f, 3.3f, Ease.OutQuad), (0.95f, 0.1f, Ease.InQuad),
            (1.1f, 0.5f, Ease.OutQuad), (1.25f, 0.1f, Ease.InQuad))
        .Key("crown", Channel.Turn, (0, 0), (1.25f, -740, Ease.OutQuad))
        .Key("crown", Channel.Opacity, (1.45f, 1), (Seconds, 0))
        .Key("ghost", Channel.Y, (0.55f, 0.8f), (Seconds, 3, Ease.Linear))
        .Key("ghost", Channel.Opacity, (0.55f, 0), (0.75f, 0.95f), (1.3f, 0.95f), (Seconds, 0))
        .Sway("ghost", Channel.X, 0.15f, times: 3)
        .Event(FinaleSeconds - 0.06f, nameof(AnimationLink.TimeScale), 0.5f)
        .Event(0.6f, nameof(AnimationLink.TimeScale), 1f));

    public static SceneObject Build()
    {
        var rays = new ParticleSpray(Surfaces.Rays)
        {
            Origin = new Vector2(0, ChestHeight),
            Lifetime = (0.9f, 0.9f),
            Size = (1.8f, 1.8f),
            Spin = (90, 90),
            Colour = Hues.Spark,
            SizeOverLife = new Curve((0, 0.4f), (0.5f, 1, Ease.OutCubic)),
        };
        var chain = Flash("blast", 1.2f, 0.16f) with { Count = 10, Radius = 1, Delay = (0.02f, FinaleSeconds) };

        // The boss itself is gone from the first frame, so that one is filled with smoke and light.
        var effect = DeathEffects.Build(
            rays,
            Cloud("smoke", 8, 1.7f, 0.6f, 0.5f).AtHeight(ChestHeight) with { Radius = 0.5f },
            Flash("glow", 7, 0.14f).AtHeight(ChestHeight),
            Flash("hit_star", 3.6f, 0.12f).AtHeight(ChestHeight),
            chain.AtHeight(ChestHeight),
            Shockwave(7, 0.6f).After(FinaleSeconds),
            Cloud("smoke", 10, 1.6f, 1.6f, 0.7f).AtHeight(ChestHeight).After(FinaleSeconds),
            Flash("blast", 3.2f, 0.26f).AtHeight(ChestHeight).After(FinaleSeconds),
            Sparks("spark", 14, 1.2f, 3, 0.8f).Tinted(Hues.Spark).AtHeight(ChestHeight).After(FinaleSeconds),
            Debris("rubble", 8, 1, 0.9f).After(FinaleSeconds));

        return effect
            .Add(OnGround(Of("crack", 1, 2.6f, Seconds - FinaleSeconds).After(FinaleSeconds)))
            .Add(Art.View("Effects/ghost").Scaled(2.2f), Art.View("Effects/crown").Scaled(1.5f))
            .With(new Animator(Farewell), new AnimationLink());
    }
}
