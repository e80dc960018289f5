namespace Varok.DevTools.Trials.Movement;

/// <summary>Sends a group of units to the clicked ground, and has them strike at the second button.</summary>
public sealed class UnitTestManager : Behaviour
{
    private const float RayLength = 15;

    private Camera mainCamera = null!;

    public required IReadOnlyList<UnitTestObj> unitObjLists { get; init; }

    public SceneObject? objRoot { get; init; }

    /// <summary>The world point under a screen point, or infinity when no collider of the layers is there.</summary>
    public Vector3 TryGetRayCastHitPoint(Vector2 touchPoint, int layerMask) =>
        PhysicsWorld.Raycast(mainCamera.ScreenToWorld(touchPoint).XY(), Owner.Forward.XY(), RayLength, layerMask)?.Point.WithZ(0)
        ?? GameConfig.PositiveInfinityVector;

    protected override void FirstFrame() => mainCamera = Camera.Main;

    protected override void Frame()
    {
        if (Controls.WentDown(Key.Primary))
        {
            var point = TryGetRayCastHitPoint(Controls.PointerPosition, GameConfig.GroundLayerMask);
            Log.Info($"groudHitPoint {point:0.00}");
            foreach (var unit in unitObjLists)
                unit.SetTargetPos(point);
        }

        if (Controls.WentDown(Key.Secondary))
        {
            foreach (var unit in unitObjLists)
                unit.PlayAni("Attack");
        }
    }
}
