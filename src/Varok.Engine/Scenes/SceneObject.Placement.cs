namespace Varok.Engine.Scenes;

// Where the object is. Y points up; depth is kept but does not affect the picture; rotation is in degrees about z.
public sealed partial class SceneObject
{
    private Matrix3x2 localToWorld;
    private float worldZ;
    private bool isStale = true;

    /// <summary>The layer changed, or the place in the world did since it was last read. A handler only takes note.</summary>
    internal event Action? Displaced;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            MarkMoved();
        }
    } = Vector3.One;

    public float LocalRotation
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            MarkMoved();
        }
    }

    /// <summary>Set whenever the object or one above it moves, turns or changes scale. Whoever watches it clears it.</summary>
    public bool HasMoved
    {
        get;
        set
        {
            field = value;

            // Marking stops at objects that are stale already, so this one must be fresh to hear of the next move.
            _ = LocalToWorld;
        }
    } = true;

    public Vector3 Position
    {
        get => new(LocalToWorld.Translation, worldZ);
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The object's own x axis in the world, at length 1.</summary>
    public Vector3 Right => Plane2.Direction(Rotation).WithZ(0);

    /// <summary>The object's own y axis in the world, at length 1.</summary>
    public Vector3 Up => Plane2.Direction(Rotation + 90).WithZ(0);

    /// <summary>Into the screen, since objects turn only about that axis.</summary>
    public Vector3 Forward => Vector3.UnitZ;

    public ref readonly Matrix3x2 LocalToWorld
    {
        get
        {
            if (isStale)
                Recompute();
            return ref localToWorld;
        }
    }

    /// <summary>Sets the local position and returns this object.</summary>
    public SceneObject At(float x, float y)
    {
        LocalPosition = new Vector3(x, y, 0);
        return this;
    }

    /// <summary>Sets the local scale in x and y and returns this object.</summary>
    public SceneObject Scaled(float scale)
    {
        LocalScale = new Vector3(scale, scale, 1);
        return this;
    }

    /// <summary>Switches the object off and returns it.</summary>
    public SceneObject Hidden()
    {
        IsActive = false;
        return this;
    }

    public Vector3 ToWorld(Vector3 localPoint) => new(Vector2.Transform(localPoint.XY(), LocalToWorld), worldZ + localPoint.Z);

    /// <summary>A local vector turned and scaled into the world, without the object's position.</summary>
    public Vector3 VectorToWorld(Vector3 localVector) =>
        new(Vector2.TransformNormal(localVector.XY(), LocalToWorld), localVector.Z);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse)
            ? new Vector3(Vector2.Transform(worldPoint.XY(), inverse), worldPoint.Z - worldZ)
            : Vector3.Zero;

    private void MarkMoved()
    {
        if (isStale)
            return;

        HasMoved = true;
        isStale = true;
        Displaced?.Invoke();
        foreach (var child in ChildSpan)
            child.MarkMoved();
    }

    private void Recompute()
    {
        var right = LocalRotation == 0 ? Vector2.UnitX : Plane2.Direction(LocalRotation);
        var (scale, position) = (LocalScale, LocalPosition);
        localToWorld = new Matrix3x2(
            right.X * scale.X, right.Y * scale.X, -right.Y * scale.Y, right.X * scale.Y, position.X, position.Y);
        worldZ = position.Z;
        if (Parent is not null)
        {
            localToWorld *= Parent.LocalToWorld;
            worldZ += Parent.worldZ;
        }

        isStale = false;
    }
}
