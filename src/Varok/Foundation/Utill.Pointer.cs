namespace Varok.Foundation;

public partial class Utill
{
    /// <summary>Of the colliders under the pointer, the one with the greatest z; the first among equals.</summary>
    public static RayHit? Get2DHitObject()
    {
        var point = Camera.Main.ScreenToWorld(Controls.PointerPosition).XY();
        List<Collider> colliders = [];
        PhysicsWorld.OverlapPoint(point, layerMask: ~0, colliders);
        return colliders.MaxBy(collider => collider.Position.Z) is { } top ? new RayHit(top, point) : null;
    }
}
