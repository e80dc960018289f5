namespace Varok.Engine.Maths;

/// <summary>The shapes behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The value limited to the range from 0 to 1.</summary>
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>How much of the change is done when the fraction <paramref name="t"/> of its time has passed.</summary>
    public static float At(this Ease ease, float t)
    {
        var rest = 1 - t;
        return ease switch
        {
            Ease.Smooth => t * t * (3 - 2 * t),
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - rest * rest,
            Ease.OutCubic => 1 - rest * rest * rest,
            Ease.InOutQuint => t < 0.5f ? 16 * MathF.Pow(t, 5) : 1 - 16 * MathF.Pow(rest, 5),
            Ease.OutBack => 1 + rest * rest * (Overshoot - (Overshoot + 1) * rest),
            Ease.Step => t < 1 ? 0 : 1,
            _ => t,
        };
    }
}
