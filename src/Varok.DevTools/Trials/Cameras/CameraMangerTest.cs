using System.Globalization;

namespace Varok.DevTools.Trials.Cameras;

/// <summary>A map camera that pans with inertia, zooms within soft limits, and reports taps and dragged items.</summary>
public sealed partial class CameraMangerTest : Behaviour
{
    private const int FrameRate = 120;
    private const float RayLength = 15;
    private const float DepthRayLength = 1000;
    private const float TestSize = 5;

    private static readonly Vector3 PositiveInfinityVector = new(float.PositiveInfinity);

    private Camera mainCamera = null!;

    public event Action<CameraEvent>? OnItemTap;

    public event Action<CameraEvent>? OnItemDragStart;

    public event Action<CameraEvent>? OnItemDrag;

    /// <summary>Its argument is always null.</summary>
    public event Action<CameraEvent?>? OnItemDragStop;

    public event Action<CameraEvent>? OnTapGround;

    // The zoom limits that OnClickBtnTest2 takes over, as whole numbers.
    public required Label minText { get; init; }
    public required Label maxText { get; init; }

    public Camera MainCamera => mainCamera;

    public float screenRatio { get; } = Display.Width / Display.Height;

    public Vector2 _defaultTouchPos { get; } = new(9999, 9999);

    public bool _baseItemMoved { get; }

    /// <summary>A drag or a pan that is under way carries on over the interface.</summary>
    public bool IsUsingUI() => !_isDraggingBaseItem && !_isPanningSceneStarted && UiEvents.Hovered is not null;

    public void OnClickBtnTest() => mainCamera.Size = TestSize;

    public void OnClickBtnTest2() => (_minZoomFactor, _maxZoomFactor) =
        (int.Parse(minText.Text, CultureInfo.InvariantCulture), int.Parse(maxText.Text, CultureInfo.InvariantCulture));

    /// <summary>The trial's map has no bounds.</summary>
    public void ClampCamera()
    {
    }

    protected override void Created() => (mainCamera, Time.TargetFrameRate) = (Owner.Get<Camera>(), FrameRate);

    protected override void Frame()
    {
        if (IsUsingUI())
            return;

        UpdateBaseItemTap();
        UpdateBaseItemMove();
        UpdateGroundTap();
        UpdateScenePan();
        UpdateSceneZoom();
        Log.Info($"Main Camera {Position:0.00}");
    }

    private Vector3 GroundAt(Vector2 screenPoint) => TryGetRayCastHitPoint(screenPoint, GameConfig.GroundLayerMask);

    private Vector3 TryGetRayCastHitPoint(Vector2 _touchPoint, int _layerMask) =>
        Raycast(_touchPoint, _layerMask)?.Point.WithZ(0) ?? PositiveInfinityVector;

    private SceneObject? TryGetRaycastHitBaseItem(Vector2 touch, int _layerMask) => Raycast(touch, _layerMask)?.Collider.Owner;

    /// <summary>The ground along a ray into the screen, at the ground's own depth.</summary>
    private Vector3 TryGetRaycastHitBaseGround(Vector2 touch) =>
        Raycast(touch, GameConfig.GroundLayerMask) is { } hit
            && hit.Collider.Position.Z - Position.Z is >= 0 and <= DepthRayLength
            ? hit.Point.WithZ(hit.Collider.Position.Z)
            : PositiveInfinityVector;

    private RayHit? Raycast(Vector2 screenPoint, int layerMask) =>
        PhysicsWorld.Raycast(mainCamera.ScreenToWorld(screenPoint).XY(), Owner.Forward.XY(), RayLength, layerMask);

    /// <summary>A point of the ground, an item, or both.</summary>
    public sealed record CameraEvent(Vector3 point = default, SceneObject? baseItem = null);
}
