using Varok.DevTools.Trials.Curves;

namespace Varok.DevTools.Trials.Missiles;

/// <summary>Flies the quadratic curve of three objects, which may move meanwhile.</summary>
public sealed class BezierMissile2D : Behaviour
{
    private Body rigidBody2d = null!;
    private float elpase;

    public float gizmoRadius { get; init; } = 0.3f;

    /// <summary>How much of the curve <see cref="DrawCurve"/> shows.</summary>
    public float progression { get; set; }

    public SceneObject? startTr { get; private set; }
    public SceneObject? secondTr { get; private set; }
    public SceneObject? endTr { get; private set; }

    public Vector3 prevPos { get; private set; }

    public LivePath path { get; } = new();

    /// <summary>Every flight lasts a second and has the same shape, whatever the speed and the distances.</summary>
    public void Init(
        SceneObject _startTr, SceneObject _secondTR, SceneObject _endTr,
        float _speed, float _newPointDistanceFromStartTr, float _newPointDistanceFromEndTr)
    {
        (elpase, startTr, secondTr, endTr) = (0, _startTr, _secondTR, _endTr);
        Position = startTr.Position;
        path.points = [startTr, secondTr, endTr];
        path.CalculateCurvePoints(path.samplePointCount);
        path.SavePrevious();
        Frame();
    }

    public void DrawCurve() => CurveOverlay.DrawWithMarker(path.curvePoints, progression, gizmoRadius);

    protected override void Created() => rigidBody2d = Owner.Get<Body>();

    protected override void Frame()
    {
        elpase += Time.Delta;
        if (elpase >= 1)
        {
            Pool.Return(Owner);
            return;
        }

        path.ResampleIfChanged();
        prevPos = path.SampleAt(elpase);
        rigidBody2d.MoveTo(prevPos.XY());
        path.SavePrevious();
    }
}
