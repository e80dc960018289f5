using Varok.DevTools.Trials.Curves;

namespace Selvo.BezierCurveTest;

/// <summary>A curve of any number of control points, which is sampled again when one of them has jumped.</summary>
public sealed class BezierSpline : BezierCurveBase
{
    public LivePath path { get; } = new();

    public required IReadOnlyList<SceneObject> points
    {
        get => path.points;
        set => path.points = value;
    }

    protected override void Created()
    {
        if (!HasNull(points))
            path.CalculateCurvePoints(path.samplePointCount);
    }

    protected override void DrawOverlay()
    {
        if (HasNull(points))
            return;

        path.ResampleIfChanged();
        Overlay.Colour = SKColors.Red;
        DrawGizmoSpheres(gizmoRadius, points);
        CurveOverlay.DrawWithMarker(path.curvePoints, progression, gizmoRadius);
        path.SavePrevious();
    }
}
