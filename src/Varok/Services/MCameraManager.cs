namespace Varok.Services;

/// <summary>Drives the camera: it follows objects, glides, keeps inside the map and eases its zoom.</summary>
public sealed partial class MCameraManager : SingletonMono<MCameraManager>
{
    private const float CameraZ = -10;
    private const float ArrivalDistance = 0.1f;
    private const float InertiaDecayPerSecond = 20;
    private const float SlowestPan = 0.01f;

    private Camera mainCamera = null!;
    private int mapSizeMinX = -20;
    private int mapSizeMaxX = 20;
    private int mapSizeMinY = -10;
    private int mapSizeMaxY = 30;
    private float maxZoomFactor = 50;
    private float minZoomFactor = 3;

    // "new" is where the camera is heading, and "old" is what this class last gave it.
    private Vector3 newPos;
    private Vector3 oldPos;
    private float newZoom;
    private float oldZoom;

    private SceneObject? followTarget;
    private Vector3 followOffeset;
    private Action? followTargetAction;
    private bool keepFollow;
    private float followSpeedFactor = 1;
    private bool isUniVelocity;
    private Vector3 orgPos;
    private float uniVelocityElapse;

    /// <summary>The rate of the eased move; in a uniform glide, world units a real second.</summary>
    public float followSpeed { get; init; } = 7;

    public float zoomSpeed { get; init; } = 10;

    public SceneObject? FollowTarget => followTarget;

    /// <summary>The size that the camera is easing towards.</summary>
    public float ZoomSize => newZoom;

    /// <summary>Sets where the camera is heading, without moving it.</summary>
    public void SetPosition(Vector3 _pos) => newPos = oldPos = _pos;

    /// <summary>Sets the limits and the zoom, and puts the camera inside them at once.</summary>
    public void SetZoomAndSize(
        float _zoomSize, float _zoomMin, float _zoomMax, int _sizeMinX, int _sizeMaxX, int _sizeMinY, int _sizeMaxY)
    {
        (maxZoomFactor, minZoomFactor) = (_zoomMax, _zoomMin);
        (mapSizeMinX, mapSizeMaxX, mapSizeMinY, mapSizeMaxY) = (_sizeMinX, _sizeMaxX, _sizeMinY, _sizeMaxY);
        ClampTarget();
        JumpToTarget();
        newZoom = Clamp(_zoomSize, _zoomMin, _zoomMax);
        if (newZoom != oldZoom)
            oldZoom = mainCamera.Size = newZoom;
    }

    /// <summary>Replaces any running follow, whose arrival action is then never run.</summary>
    public void SetFollowObject(
        SceneObject _target, float _dragSpeedFactor, bool _keepFollow = false, Vector3 _offset = default,
        Action? _targetAction = null, bool _isUniVelocity = false)
    {
        (followTarget, followOffeset, keepFollow, followTargetAction) = (_target, _offset, _keepFollow, _targetAction);
        (followSpeedFactor, isUniVelocity, uniVelocityElapse) = (_dragSpeedFactor, _isUniVelocity, 0);
        orgPos = Position;
        newPos = _target.Position + _offset;
    }

    public void CancelFollowTarget()
    {
        (followTarget, followTargetAction, followSpeedFactor, isUniVelocity) = (null, null, 1, false);
        newPos = Position;
        MessageDispather.Publish(EMessage.DeSelectUnitTarget);
    }

    /// <summary>The corners of the map bounds, clockwise from the top left.</summary>
    public Vector3[] GetBoundary() =>
    [
        new(mapSizeMinX, mapSizeMaxY, 0), new(mapSizeMaxX, mapSizeMaxY, 0),
        new(mapSizeMaxX, mapSizeMinY, 0), new(mapSizeMinX, mapSizeMinY, 0),
    ];

    protected override void OnSingletonAwake()
    {
        mainCamera = Owner.Get<Camera>();
        newPos = oldPos = Position;
        newZoom = oldZoom = mainCamera.Size;
    }

    protected override void LateFrame()
    {
        if (followTarget is { IsDestroyed: true })
            (followTarget, followTargetAction) = (null, null);
        if (followTarget is not null)
            newPos = followTarget.Position + followOffeset;
        if (!groundDragStarted)
            ApplyInertia();

        ClampTarget();
        MoveTowardsTarget();
        EaseZoom();
        CheckArrival();
    }

    private void ApplyInertia()
    {
        if (panVelocity.Length() < SlowestPan)
            panVelocity = Vector3.Zero;

        panVelocity *= 1 - Easing.Clamp01(Time.Delta * InertiaDecayPerSecond);
        newPos -= panVelocity;
    }

    private void ClampTarget() =>
        newPos = new Vector3(Clamp(newPos.X, mapSizeMinX, mapSizeMaxX), Clamp(newPos.Y, mapSizeMinY, mapSizeMaxY), CameraZ);

    /// <summary>
    /// Unlike <see cref="Math.Clamp(float, float, float)"/>, an inverted range from a stage file does not throw: the minimum
    /// is tested first, so it wins.
    /// </summary>
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    private void JumpToTarget()
    {
        if (newPos != oldPos)
            oldPos = Position = newPos;
    }

    private void MoveTowardsTarget()
    {
        if (newPos == oldPos)
            return;

        if (isUniVelocity)
        {
            var distance = Plane2.Distance(orgPos, newPos);
            uniVelocityElapse += distance > 0 ? Time.UnscaledDelta / distance * followSpeed : 1;
            Position = Vector3.Lerp(orgPos, newPos, Easing.Clamp01(uniVelocityElapse));
        }
        else
        {
            Position += (newPos - Position) * Easing.Clamp01(Time.Delta * followSpeed * followSpeedFactor);
        }

        oldPos = Position;
    }

    private void EaseZoom()
    {
        newZoom = Clamp(newZoom, minZoomFactor, maxZoomFactor);
        if (newZoom != oldZoom)
            oldZoom = mainCamera.Size += (newZoom - mainCamera.Size) * Easing.Clamp01(Time.Delta * zoomSpeed);
    }

    private void CheckArrival()
    {
        if (followTarget is null || keepFollow
            || Plane2.Distance(Position, followTarget.Position + followOffeset) > ArrivalDistance)
        {
            return;
        }

        followSpeedFactor = 1;
        if (followTargetAction is not null)
            Log.Guard(followTargetAction);
        (followTarget, followTargetAction) = (null, null);
    }
}
