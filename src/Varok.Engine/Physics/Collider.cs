namespace Varok.Engine.Physics;

/// <summary>An area that follows its object and that queries and triggers find, on the object's layer, while it runs.</summary>
public abstract class Collider : Behaviour
{
    private ContactSensor? sensor;

    /// <summary>A trigger tells each <see cref="IContactListener"/> on its object what it begins to overlap.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            field = value;
            StartSensing();
        }
    }

    /// <summary>The layers that a trigger notices.</summary>
    public int ContactMask { get; set; } = ~0;

    /// <summary>The centre, in the object's own space.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            MarkChanged();
        }
    }

    /// <summary>Grows each time the collider is switched on or off, so that a contact never outlasts either.</summary>
    internal int Switches { get; private set; }

    internal ColliderGrid.Filing Filing { get; set; }

    internal bool AwaitsFiling { get; set; }

    internal Shape WorldShape
    {
        get
        {
            ref readonly var toWorld = ref Owner.LocalToWorld;
            return ShapeAt(Vector2.Transform(Offset, toWorld), new Vector2(toWorld.X.Length(), toWorld.Y.Length()));
        }
    }

    /// <summary>The point of the area nearest to a world point, which is that point itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point) => WorldShape.ClosestPoint(point);

    public bool Contains(Vector2 point) => point.IsFinite() && WorldShape.Overlaps(Shape.Circle(point, 0));

    protected sealed override void Created() => Owner.Displaced += MarkChanged;

    protected sealed override void Enabled()
    {
        Switches++;
        MarkChanged();
        StartSensing();
    }

    protected sealed override void Disabled()
    {
        Switches++;
        PhysicsWorld.Grid.Remove(this);
    }

    private protected abstract Shape ShapeAt(Vector2 centre, Vector2 scale);

    private protected void MarkChanged()
    {
        if (IsRunning)
            PhysicsWorld.Grid.Refile(this);
    }

    private void StartSensing()
    {
        if (IsTrigger && IsRunning)
            PhysicsWorld.Sensors.Enlist(sensor ??= new ContactSensor(this));
    }
}
