namespace Varok.Engine.Physics;

/// <summary>A rectangular collider. Its sides stay along the world's axes however its object turns.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            MarkChanged();
        }
    } = Vector2.One;

    private protected override Shape ShapeAt(Vector2 centre, Vector2 scale) => new(centre, Vector2.Abs(Size) * scale / 2, 0);
}
