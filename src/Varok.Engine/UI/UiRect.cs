namespace Varok.Engine.UI;

/// <summary>
/// A rectangle of the interface, centred on its object and laid out inside its parent's. The anchors are fractions of the
/// parent's rectangle from its lower left corner; the size is added to the span between them, and the offset to its middle.
/// </summary>
public sealed class UiRect : Behaviour
{
    private static readonly Vector2 Middle = new(0.5f);

    public Vector2 AnchorMin { get; set { field = value; Arrange(); } } = Middle;

    public Vector2 AnchorMax { get; set { field = value; Arrange(); } } = Middle;

    public Vector2 SizeDelta { get; set { field = value; Arrange(); } }

    public Vector2 Offset { get; set { field = value; Arrange(); } }

    /// <summary>The size that the layout came to.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The rectangle in the object's own units.</summary>
    public SKRect Bounds => new(-Size.X / 2, -Size.Y / 2, Size.X / 2, Size.Y / 2);

    /// <summary>A new object with a rectangle of a fixed size, in the middle of its parent.</summary>
    public static SceneObject Sized(string name, float width, float height) =>
        new SceneObject(name).With(new UiRect { SizeDelta = new Vector2(width, height) });

    /// <summary>A new object whose rectangle covers its parent's.</summary>
    public static SceneObject Stretched(string name) =>
        new SceneObject(name).With(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });

    /// <summary>Makes the rectangle cover its parent's.</summary>
    public void Stretch() => (AnchorMin, AnchorMax, SizeDelta, Offset) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    public bool Contains(Vector3 worldPoint)
    {
        var reach = Vector2.Abs(Owner.ToLocal(worldPoint).XY()) * 2;
        return reach.X <= Size.X && reach.Y <= Size.Y && Owner.LocalToWorld.GetDeterminant() != 0;
    }

    internal override void Placed()
    {
        Owner.Layer = Layers.UI;

        // Under a parent without a rectangle there is nothing to lay out against, and the object stays where it was put.
        if (Owner.Parent?.Find<UiRect>() is null)
            Resize(SizeDelta);
        else
            Arrange();
    }

    private void Arrange()
    {
        if (Owner is null)
            return;

        var parentSize = Owner.Parent?.Find<UiRect>()?.Size ?? Vector2.Zero;
        Owner.LocalPosition = (parentSize * ((AnchorMin + AnchorMax) / 2 - Middle) + Offset).WithZ(0);
        Resize(parentSize * (AnchorMax - AnchorMin) + SizeDelta);
    }

    private void Resize(Vector2 size)
    {
        if (size == Size)
            return;

        Size = size;
        foreach (var child in Owner.ChildSpan)
            child.Find<UiRect>()?.Arrange();
    }
}
