/*
 * Init fixes four control points and a random length of flight, then takes the first step itself;
 * after that Frame advances the clock and places the missile on the curve. The ends are read only
 * in Init, so a target that moves later is not followed. A finished missile goes back to the pool,
 * and the next Init resets its state.
 */
namespace Varok.DevTools.Trials.Missiles;

/// <summary>Flies a cubic curve whose two inner points are drawn at random round its ends.</summary>
public sealed class BezierMissile : Behaviour
{
    private readonly Vector3[] m_points = new Vector3[4];
    private Trail trailRenderer = null!;
    private float m_timerMax;
    private float m_timerCurrent;
    private float m_speed;

    public void Init(
        SceneObject _startTr, SceneObject _endTr, float _speed,
        float _newPointDistanceFromStartTr, float _newPointDistanceFromEndTr)
    {
        trailRenderer.Clear();
        (m_speed, m_timerCurrent, m_timerMax) = (_speed, 0, Rng.Game.Range(0.8f, 1));
        m_points[0] = _startTr.Position;
        m_points[1] = PointNear(_startTr, _newPointDistanceFromStartTr, up: (-0.15f, 1), forward: (-1, -0.8f));
        m_points[2] = PointNear(_endTr, _newPointDistanceFromEndTr, up: (-1, 1), forward: (0.8f, 1));
        m_points[3] = _endTr.Position;
        Position = _startTr.Position;
        Frame();
    }

    /// <summary>One axis of the curve, at the flight's present progress.</summary>
    public float CubicBezierCurve(float a, float b, float c, float d)
    {
        // Blends four values to three, two and then one. For 0, 0, 1, 1 at t = 0.5 that is 0, 0.5,
        // 1, then 0.25, 0.75, then 0.5. The clamp stops a late frame from overshooting the end.
        var t = Easing.Clamp01(m_timerCurrent / m_timerMax);
        var (ab, bc, cd) = (float.Lerp(a, b, t), float.Lerp(b, c, t), float.Lerp(c, d, t));
        return float.Lerp(float.Lerp(ab, bc, t), float.Lerp(bc, cd, t), t);
    }

    protected override void Created() => trailRenderer = Owner.Get<Trail>();

    protected override void Frame()
    {
        // Tested before the clock advances, so the step that passes the end is still shown at the
        // target and the return follows a frame later.
        if (m_timerMax < m_timerCurrent)
        {
            m_timerCurrent = 0;
            Pool.Return(Owner);
            return;
        }

        m_timerCurrent += Time.Delta * m_speed;
        Position = new Vector3(Along(0), Along(1), Along(2));

        float Along(int axis) => CubicBezierCurve(m_points[0][axis], m_points[1][axis], m_points[2][axis], m_points[3][axis]);
    }

    private static Vector3 PointNear(SceneObject end, float distance, (float Min, float Max) up, (float Min, float Max) forward)
    {
        // The offset uses the object's own axes. With distance 6 and forward from -1 to -0.8, the
        // point lies 4.8 to 6 units behind the start.
        var offset = Rng.Game.Range(-1f, 1f) * end.Right
            + Rng.Game.Range(up.Min, up.Max) * end.Up
            + Rng.Game.Range(forward.Min, forward.Max) * end.Forward;
        return end.Position + distance * offset;
    }
}
