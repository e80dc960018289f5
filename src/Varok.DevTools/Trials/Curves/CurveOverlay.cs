namespace Varok.DevTools.Trials.Curves;

/// <summary>Draws the first part of a sampled curve on the overlay, in yellow.</summary>
public static class CurveOverlay
{
    /// <summary>The size of a marker, next to those of the points that it is derived from.</summary>
    public const float MarkerShrink = 0.8f;

    /// <summary>Draws whole intervals until they cover the progression, and gives the index of the sample reached.</summary>
    public static int DrawUpTo(Vector3[] samples, float progression)
    {
        Overlay.Colour = Overlay.Yellow;
        var last = samples.Length - 1;
        var reached = 0;
        for (; reached < last && reached < progression * last; reached++)
            Overlay.Line(samples[reached], samples[reached + 1]);
        return reached;
    }

    /// <summary>Also marks the sample reached.</summary>
    public static void DrawWithMarker(Vector3[] samples, float progression, float gizmoRadius)
    {
        if (samples.Length > 0)
            Overlay.WireSphere(samples[DrawUpTo(samples, progression)], gizmoRadius * MarkerShrink);
    }
}
