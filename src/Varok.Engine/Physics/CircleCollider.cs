namespace Varok.Engine.Physics;

/// <summary>A round collider. It grows with the larger of its object's two scales.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            MarkChanged();
        }
    } = 0.5f;

    private protected override Shape ShapeAt(Vector2 centre, Vector2 scale) =>
        Shape.Circle(centre, Radius * MathF.Max(scale.X, scale.Y));
}
