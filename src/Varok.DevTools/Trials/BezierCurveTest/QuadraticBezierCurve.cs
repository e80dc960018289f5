/*
 * Works out a point on a three-point curve in two rounds of interpolation. Edited stores both
 * rounds for DrawOverlay, which computes none of them itself and so depends on Edited being called
 * after a change.
 */
namespace Selvo.BezierCurveTest;

/// <summary>A curve of three control points, and how a point on it is constructed.</summary>
public sealed class QuadraticBezierCurve : BezierCurveBase
{
    public required SceneObject pointA { get; set; }
    public required SceneObject pointB { get; set; }
    public required SceneObject pointC { get; set; }

    public Vector3 lerpAB { get; private set; }
    public Vector3 lerpBC { get; private set; }
    public Vector3 lerpABC { get; private set; }

    /// <summary>Sampled once, when the behaviour is created.</summary>
    public Vector3[] curvePoints { get; private set; } = [];

    private SceneObject[] Points => [pointA, pointB, pointC];

    public override void Edited()
    {
        // With a point missing, the results of the last complete call stay in place.
        if (HasNull(Points))
            return;

        (lerpAB, lerpBC) = (Lerp(pointA, pointB, progression), Lerp(pointB, pointC, progression));
        // With the points at 0, 4 and 0 on an axis and a progression of 0.25, the first round
        // gives 1 and 3, and this one 1.5.
        lerpABC = Lerp(lerpAB, lerpBC, progression);
    }

    protected override void Created() => curvePoints = HasNull(Points) ? [] : Sample(Points);

    protected override void DrawOverlay()
    {
        if (!HasNull(Points))
            DrawConstruction([PositionsOf(Points), [lerpAB, lerpBC]], lerpABC, curvePoints);
    }
}
