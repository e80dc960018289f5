/*
 * Adds timed barrages to the shots that its base class fires on a press, and starts each missile
 * on its curve.
 */
namespace Varok.DevTools.Trials.Missiles;

/// <summary>Fires <see cref="BezierMissile"/>s.</summary>
public sealed class BezierShooter : MissileShooter
{
    /// <summary>Fires a barrage, volley by volley.</summary>
    public async Task CreateMissile()
    {
        for (var shots = m_shotCount; shots > 0;)
        {
            // Both limits count, so 5 shots in twos go out as 2, 2 and 1.
            for (var i = 0; i < m_shotCountEveryInterval && shots > 0; i++, shots--)
                Fire();
            await Wait.Seconds(m_interval, DestroyToken);
        }

        await Wait.NextFrame(DestroyToken);
    }

    protected override void Launch(SceneObject missile) =>
        missile.Get<BezierMissile>().Init(Owner, m_target, m_speed, m_distanceFromStart, m_distanceFromEnd);
}
