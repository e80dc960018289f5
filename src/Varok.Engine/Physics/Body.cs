namespace Varok.Engine.Physics;

/// <summary>
/// Moves its object in the physics steps, and sweeps the triggers it carries along the way. Bodies have mass 1 and do not push
/// each other.
/// </summary>
public sealed class Body : Behaviour, IWorkListMember
{
    private Vector2? pendingPosition;
    private float? pendingDegrees;
    private Vector2 force;

    public Vector2 Velocity
    {
        get;
        set
        {
            field = value;
            Wake();
        }
    }

    /// <summary>How much of <see cref="PhysicsWorld.Gravity"/> pulls on the body.</summary>
    public float GravityScale
    {
        get;
        set
        {
            field = value;
            Wake();
        }
    }

    /// <summary>Cuts moves short, and ends the velocity, at the edge of the active <see cref="NavMesh"/>.</summary>
    public bool StopsAtWalls { get; set; }

    /// <summary>Where the body is now, whatever move is pending.</summary>
    public Vector2 Position2 => Position.XY();

    /// <summary>
    /// Where to draw the body so that it moves in every frame, and not only with the physics steps: up to a step behind.
    /// </summary>
    public Vector2 SmoothPosition => Position2 - LastMove * (1 - Time.SincePhysicsStep / Time.PhysicsDelta);

    bool IWorkListMember.IsListed { get; set; }

    bool IWorkListMember.IsBusy => IsBusy;

    /// <summary>How far the latest physics step took the body.</summary>
    internal Vector2 LastMove { get; private set; }

    private bool IsBusy => IsRunning && (pendingPosition is not null || pendingDegrees is not null || GravityScale != 0
        || Velocity != Vector2.Zero || force != Vector2.Zero || LastMove != Vector2.Zero);

    /// <summary>Travels to a world point in the next physics step, in place of what the velocity would do.</summary>
    public void MoveTo(Vector2 position)
    {
        if (IsRunning && position.IsFinite())
            pendingPosition = position;
        Wake();
    }

    /// <summary>Takes a world rotation in the next physics step.</summary>
    public void TurnTo(float degrees)
    {
        if (IsRunning && float.IsFinite(degrees))
            pendingDegrees = degrees;
        Wake();
    }

    public void AddImpulse(Vector2 impulse) => Velocity += impulse;

    /// <summary>Pushes for the length of the next physics step.</summary>
    public void AddForce(Vector2 amount)
    {
        force += amount;
        Wake();
    }

    internal void Advance()
    {
        Velocity += (force + PhysicsWorld.Gravity * GravityScale) * Time.PhysicsDelta;
        var from = Position2;
        var to = pendingPosition ?? from + Velocity * Time.PhysicsDelta;
        if (StopsAtWalls && to != from && NavMesh.Active?.StopShort(from, to) is { } stop)
            (to, Velocity) = (stop, Vector2.Zero);

        if (to != from)
            Position = to.WithZ(Position.Z);
        if (pendingDegrees is { } degrees)
            Owner.Rotation = degrees;
        DropPending();
        LastMove = to - from;
    }

    protected override void Enabled() => Wake();

    protected override void Disabled() => DropPending();

    private void DropPending() => (pendingPosition, pendingDegrees, force, LastMove) = (null, null, Vector2.Zero, Vector2.Zero);

    private void Wake()
    {
        if (IsBusy)
            PhysicsWorld.Bodies.Enlist(this);
    }
}
