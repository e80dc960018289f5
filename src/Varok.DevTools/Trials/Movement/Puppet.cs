namespace Varok.DevTools.Trials.Movement;

/// <summary>The moves that the walking trials have in common.</summary>
internal static class Puppet
{
    /// <summary>Enters a state and shows its first pose at once.</summary>
    public static void PlayAni(this Animator animator, string name)
    {
        animator.Play(name);
        animator.Advance(0);
    }

    public static void Stop(this NavAgent agent) => (agent.IsStopped, agent.Velocity, agent.Speed) = (true, Vector2.Zero, 0);

    public static void Resume(this NavAgent agent, float speed) => (agent.Speed, agent.IsStopped) = (speed, false);

    /// <summary>Heads for a point, facing the way that the agent is going.</summary>
    public static void WalkTo(this NavAgent agent, Vector3 point)
    {
        agent.SetDestination(point.XY());
        agent.Owner.Mirror(agent.Velocity.X < 0);
    }

    public static void Mirror(this SceneObject figure, bool facesLeft) =>
        figure.LocalScale = new Vector3(facesLeft ? -1 : 1, 1, 1);
}
