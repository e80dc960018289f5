namespace Varok.DevTools.Trials.Missiles;

/// <summary>The trial of the lobbed shot.</summary>
public sealed class GravityMissileTest : Behaviour
{
    private const float ShortestFlightSeconds = 0.3f;

    private Body rigidBody2d = null!;
    private Vector2 prevPos;

    /// <summary>The gravity is in units over the square of the whole flight's time: the arc is a quarter of it high.</summary>
    public void Shoot(Vector3 endPos, float jumpSpeed, float gravity)
    {
        var jumpTime = MathF.Max(Vector3.Distance(Position, endPos) / jumpSpeed, ShortestFlightSeconds);
        prevPos = Position.XY();
        Fly(Position, endPos, jumpTime, gravity).Forget();
    }

    protected override void Created() => rigidBody2d = Owner.Get<Body>();

    private async Task Fly(Vector3 start, Vector3 end, float jumpTime, float gravity)
    {
        var vy = end.Y - start.Y - gravity;
        for (float currentTime = 0, percent = 0; percent < 1;)
        {
            currentTime += Time.Delta;
            percent = currentTime / jumpTime;
            var point = new Vector2(
                float.Lerp(start.X, end.X, Easing.Clamp01(percent)), start.Y + percent * vy + percent * percent * gravity);
            rigidBody2d.MoveTo(point);
            rigidBody2d.TurnTo(GameUtil.LookAt2D(prevPos, point, GameUtil.FacingDirection.RIGHT));
            prevPos = point;
            await Wait.NextFrame(DestroyToken);
        }

        Pool.Return(Owner);
    }
}
