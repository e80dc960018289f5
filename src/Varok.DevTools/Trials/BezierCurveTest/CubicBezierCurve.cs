/*
 * Works out a point on a four-point curve by repeated interpolation and draws each stage. Edited
 * stores the stages in the lerp properties, and DrawOverlay only reads them, so a moved point or a
 * new progression shows in them only after Edited has been called.
 */
namespace Selvo.BezierCurveTest;

/// <summary>A curve of four control points, and how a point on it is constructed.</summary>
public sealed class CubicBezierCurve : BezierCurveBase
{
    public required SceneObject pointA { get; set; }
    public required SceneObject pointB { get; set; }
    public required SceneObject pointC { get; set; }
    public required SceneObject pointD { get; set; }

    public Vector3 lerpAB { get; private set; }
    public Vector3 lerpBC { get; private set; }
    public Vector3 lerpCD { get; private set; }
    public Vector3 lerpABC { get; private set; }
    public Vector3 lerpBCD { get; private set; }
    public Vector3 lerpABCD { get; private set; }

    /// <summary>Sampled once, when the behaviour is created.</summary>
    public Vector3[] curvePoints { get; private set; } = [];

    private SceneObject[] Points => [pointA, pointB, pointC, pointD];

    public override void Edited()
    {
        if (HasNull(Points))
            return;

        // With the points at 0, 0, 4 and 4 on an axis and t at 0.5, the first stage gives 0, 2 and
        // 4, the second 1 and 3, and the last 2.
        var t = progression;
        (lerpAB, lerpBC, lerpCD) = (Lerp(pointA, pointB, t), Lerp(pointB, pointC, t), Lerp(pointC, pointD, t));
        (lerpABC, lerpBCD) = (Lerp(lerpAB, lerpBC, t), Lerp(lerpBC, lerpCD, t));
        lerpABCD = Lerp(lerpABC, lerpBCD, t);
    }

    protected override void Created() => curvePoints = HasNull(Points) ? [] : Sample(Points);

    protected override void DrawOverlay()
    {
        // Three stages use up the three StepColours; the Zip in DrawConstruction would drop a
        // fourth.
        if (!HasNull(Points))
            DrawConstruction([PositionsOf(Points), [lerpAB, lerpBC, lerpCD], [lerpABC, lerpBCD]], lerpABCD, curvePoints);
    }
}
