/*
 * Movement alternates between the agent, which follows the target, and the body, which carries the
 * throw after a blow. GetAttacked switches the agent off and Recover switches it on again after
 * 150 milliseconds.
 */
namespace Varok.DevTools.Trials.Movement;

/// <summary>Follows its target, and is thrown back by each blow.</summary>
public sealed class TestDefeneder : Behaviour
{
    private const float FollowDistance = 1;
    private const float Impulse = 8;
    private const int RecoveryMilliseconds = 150;

    private NavAgent agent = null!;
    private Body rigidBody2d = null!;
    private CancellationTokenSource? cts;

    public required SceneObject target { get; init; }

    public void GetAttacked(SceneObject sender)
    {
        var token = UtilExtension.Renew(ref cts);
        // Clears what is left of an earlier throw, so that blows in quick succession do not add
        // up.
        rigidBody2d.Velocity = Vector2.Zero;
        agent.IsEnabled = false;
        // Points from the striker to this object. Normalising makes the push equally strong from
        // near and far.
        rigidBody2d.AddImpulse((Position - sender.Position).Normalised().XY() * Impulse);
        Recover(token).Forget();
    }

    protected override void Created() => (agent, rigidBody2d) = (Owner.Get<NavAgent>(), Owner.Get<Body>());

    protected override void Frame()
    {
        if (!agent.IsRunning)
            return;

        if (Plane2.Distance(Position, target.Position) > FollowDistance)
        {
            agent.SetDestination(target.Position.XY());
            // Faces the target by position, not by velocity, so it turns to the left whenever the
            // target is on that side.
            Owner.Mirror(Position.X > target.Position.X);
        }
        else
        {
            agent.Velocity = Vector2.Zero;
        }
    }

    protected override void Destroyed() => UtilExtension.Discard(ref cts);

    private async Task Recover(CancellationToken token)
    {
        Log.Info("Recovery begins");
        await Wait.Milliseconds(RecoveryMilliseconds, token);
        // Stops the throw before the agent takes over, so that its remaining speed does not mix
        // with the walk.
        rigidBody2d.Velocity = Vector2.Zero;
        agent.IsEnabled = true;
        Log.Info("Recovery ended");
    }
}
