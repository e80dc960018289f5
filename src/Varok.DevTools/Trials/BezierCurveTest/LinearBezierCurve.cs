/*
 * Shows the point that progression reaches between two objects: Edited stores it in lerpAB, and
 * DrawOverlay draws from the stored value, so Edited must run after each change.
 */
using Varok.DevTools.Trials.Curves;

namespace Selvo.BezierCurveTest;

/// <summary>The straight way between two points.</summary>
public sealed class LinearBezierCurve : BezierCurveBase
{
    public required SceneObject pointA { get; set; }
    public required SceneObject pointB { get; set; }

    public Vector3 lerpAB { get; private set; }

    public override void Edited()
    {
        if (!HasNull(pointA, pointB))
            lerpAB = Lerp(pointA, pointB, progression);
    }

    protected override void DrawOverlay()
    {
        if (HasNull(pointA, pointB))
            return;

        Overlay.Colour = SKColors.Red;
        DrawGizmoSpheres(gizmoRadius, pointA, pointB);
        Overlay.Colour = Overlay.Yellow;
        DrawGizmoSphere(gizmoRadius * CurveOverlay.MarkerShrink, lerpAB);
        // Stops at lerpAB rather than pointB, so the line grows with the progression.
        DrawGizmoLine(pointA.Position, lerpAB);
    }
}
