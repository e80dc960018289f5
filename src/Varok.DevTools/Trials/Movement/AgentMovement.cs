/*
 * Sends the agent to the stored point in every frame, and a press only replaces that point; before
 * the first press it is the world's origin.
 */
namespace Varok.DevTools.Trials.Movement;

/// <summary>The smallest click-to-walk.</summary>
public sealed class AgentMovement : Behaviour
{
    private NavAgent agent = null!;
    private Vector3 target;

    protected override void Created() => agent = Owner.Get<NavAgent>();

    protected override void Frame()
    {
        if (Controls.WentDown(Key.Primary))
            target = Camera.Main.ScreenToWorld(Controls.PointerPosition);
        agent.SetDestination(target.XY());
    }
}
