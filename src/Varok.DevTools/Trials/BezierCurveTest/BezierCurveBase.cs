using Varok.DevTools.Trials.Curves;

namespace Selvo.BezierCurveTest;

/// <summary>A study of a Bezier curve that shows on the overlay, and the drawing aids for it.</summary>
public abstract class BezierCurveBase : Behaviour
{
    private const int Intervals = 200;

    /// <summary>The colours of the steps of a construction, from the control points inwards.</summary>
    private static readonly SKColor[] StepColours = [SKColors.Red, SKColors.Blue, SKColors.Magenta];

    public float gizmoRadius { get; set; } = 0.3f;

    /// <summary>The curve parameter to show, from 0 to 1.</summary>
    public float progression { get; set; }

    /// <summary>To be called by whoever has changed a value or moved a point.</summary>
    public virtual void Edited()
    {
    }

    protected static Vector3 Lerp(SceneObject a, SceneObject b, float t) => Lerp(a.Position, b.Position, t);

    protected static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Easing.Clamp01(t);

    /// <summary>Whether an element is missing. A destroyed object counts as missing.</summary>
    protected static bool HasNull<T>(params IReadOnlyList<T> items) =>
        items.Any(item => item is null or SceneObject { IsDestroyed: true });

    protected static Vector3[] PositionsOf(params IEnumerable<SceneObject> points) => [.. points.Select(point => point.Position)];

    /// <summary>Samples the curve of some control points where they stand now.</summary>
    protected static Vector3[] Sample(params IReadOnlyList<SceneObject> points)
    {
        var path = new LivePath { points = points };
        path.CalculateCurvePoints(Intervals);
        return path.curvePoints;
    }

    protected static void DrawGizmoSphere(float radius, Vector3 point) => Overlay.WireSphere(point, radius);

    protected static void DrawGizmoSphere(float radius, SceneObject point) => DrawGizmoSphere(radius, point.Position);

    protected static void DrawGizmoSpheres(float radius, params IReadOnlyList<Vector3> points)
    {
        foreach (var point in points)
            DrawGizmoSphere(radius, point);
    }

    protected static void DrawGizmoSpheres(float radius, params IReadOnlyList<SceneObject> points) =>
        DrawGizmoSpheres(radius, PositionsOf(points));

    protected static void DrawGizmoLine(Vector3 from, Vector3 to) => Overlay.Line(from, to);

    protected static void DrawGizmoLine(SceneObject from, SceneObject to) => DrawGizmoLine(from.Position, to.Position);

    protected static void DrawGizmoLines(params IReadOnlyList<Vector3> points)
    {
        for (var i = 1; i < points.Count; i++)
            DrawGizmoLine(points[i - 1], points[i]);
    }

    protected static void DrawGizmoLines(params IReadOnlyList<SceneObject> points) => DrawGizmoLines(PositionsOf(points));

    /// <summary>Draws the steps with ever smaller markers, then the point that they arrive at and the curve up to it.</summary>
    protected void DrawConstruction(Vector3[][] steps, Vector3 result, Vector3[] samples)
    {
        var radius = gizmoRadius;
        foreach (var (step, colour) in steps.Zip(StepColours))
        {
            Overlay.Colour = colour;
            DrawGizmoSpheres(radius, step);
            DrawGizmoLines(step);
            radius *= CurveOverlay.MarkerShrink;
        }

        Overlay.Colour = Overlay.Yellow;
        DrawGizmoSphere(radius, result);
        CurveOverlay.DrawUpTo(samples, progression);
    }
}
