using static Varok.Templates.Effects.Sprays;

namespace Varok.Templates.Effects;

/// <summary>The player's tap: the Varok's own fist comes down out of a bolt of lightning, on a circle of runes.</summary>
public static class TapStrike
{
    /// <summary>The damage is dealt at once, so the fist has no time to lose.</summary>
    private const float ImpactSeconds = 0.08f;

    private const float FallHeight = 3;
    private const float FallRate = 30;
    private const float Seconds = 0.8f;

    public static SceneObject Build()
    {
        var fist = Of("fist", 1, 0.85f, 0.55f) with
        {
            Origin = new Vector2(0, FallHeight),
            Direction = (270, 270),
            Speed = (FallHeight * FallRate, FallHeight * FallRate),
            Drag = FallRate,
            OpacityOverLife = new Curve((0, 0.4f), (0.1f, 1), (0.7f, 1), (1, 0)),
        };
        var flicker = new Curve((0.3f, 1), (0.45f, 0.3f), (0.6f, 1), (1, 0));
        var runes = Of("rune_circle", 1, 1.1f, Seconds - ImpactSeconds) with
        {
            Stretch = new Vector2(1, 0.75f),
            Spin = (120, 120),
            SizeOverLife = new Curve((0, 0.4f), (0.25f, 1, Ease.OutBack)),
        };

        return HitEffects.Build(
                Flash("glow", 3, 0.3f).Tinted(Hues.Varok),
                Of("lightning", 1, 1.5f, 0.3f) with { OpacityOverLife = flicker },
                Shockwave(3, 0.4f).After(ImpactSeconds),
                Cloud("puff", 6, 0.9f, 0.9f).Tinted(Palette.Lilac).AtHeight(0.1f).After(ImpactSeconds),
                fist,
                Debris("rubble", 6, 0.8f, 0.6f).AtHeight(0.1f).After(ImpactSeconds),
                Sparks("spark", 8, 0.8f, 1.4f, Seconds - ImpactSeconds).Tinted(Hues.DragonFire).After(ImpactSeconds))
            .Add(OnGround(runes, Of("crack", 1, 2, Seconds - ImpactSeconds).After(ImpactSeconds)));
    }
}
