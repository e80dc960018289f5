namespace Varok.DevTools.Trials.Missiles;

/// <summary>Fires three pooled missiles at its target with each press.</summary>
public abstract class MissileShooter : Behaviour
{
    private const int MissilesPerPress = 3;

    public required Template m_missilePrefab { get; init; }
    public required SceneObject m_target { get; init; }
    public float m_speed { get; init; } = 2;

    // How far the inner points of a flight may lie from its ends.
    public float m_distanceFromStart { get; init; } = 6;
    public float m_distanceFromEnd { get; init; } = 3;

    // A barrage: all its shots, the seconds between its volleys, and the shots of one volley.
    public int m_shotCount { get; init; } = 12;
    public float m_interval { get; init; } = 0.15f;
    public int m_shotCountEveryInterval { get; init; } = 2;

    protected override void Frame()
    {
        if (!Controls.WentDown(Key.Primary))
            return;

        for (var i = 0; i < MissilesPerPress; i++)
            Fire();
    }

    protected void Fire()
    {
        Log.Info("KeyCode.A");
        Launch(Pool.Spawn(m_missilePrefab, position: Position));
    }

    protected abstract void Launch(SceneObject missile);
}
