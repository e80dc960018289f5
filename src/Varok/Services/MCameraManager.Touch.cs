namespace Varok.Services;

// Reading the pointer: pan, pinch and wheel, and the taps and drags that are reported to the game.
public sealed partial class MCameraManager
{
    private const float TapSlopPixels = 10;
    private const float RayLength = 15;
    private const float PinchRate = 0.5f;

    private static readonly Vector3 PositiveInfinityVector = new(float.PositiveInfinity);
    private static readonly Vector3 EditorPinchPoint = new(480, 960, 0);

    private Action? touchAction;
    private Action? dragStartAction;
    private bool groundDragStarted;
    private Vector3 dragStartPos;
    private Vector2 dragStartInputPos;
    private Vector3 previousPanPoint;
    private Vector3 panVelocity;
    private bool pinchStarted;
    private float oldPinchDist;

    // In world units, with the least y at the top; empty for none.
    private SKRect panLimit = SKRect.Empty;

    public float panInertiafactor { get; init; } = 5;

    /// <summary>
    /// Where a drag must stop: past a bound it may go, until the view would show beyond this rectangle of ground. Empty lets
    /// it go anywhere.
    /// </summary>
    public void SetPanLimit(SKRect ground) => panLimit = ground;

    public void SetTouchAction(Action? _touchAction, Action? _dragStartAction) =>
        (touchAction, dragStartAction) = (_touchAction, _dragStartAction);

    /// <summary>The world point under a screen point, or infinity when no collider of the layers is there.</summary>
    public Vector3 TryGetRayCastHitPoint(Vector2 _touchPoint, int _layerMask) =>
        Raycast(_touchPoint, _layerMask)?.Point.WithZ(0) ?? PositiveInfinityVector;

    public SceneObject? TryGetRayCastObject(Vector2 _touchPoint, int _layerMask) =>
        Raycast(_touchPoint, _layerMask)?.Collider.Owner;

    public bool IsUsingUI() => UiEvents.Hovered?.Owner.Layer == Layers.UI;

    /// <summary>A pinch for a machine without a touch screen: drag with the left Control key held.</summary>
    public void UpdateEditorInput()
    {
        if (Controls.IsHeld(Key.LeftControl) && Controls.IsHeld(Key.Primary))
            Pinch(Vector3.Distance(GroundAt(Controls.PointerPosition), EditorPinchPoint));
        else if (Controls.WentUp(Key.Primary))
            pinchStarted = false;
    }

    protected override void Frame()
    {
        if (IsUsingUI() || TouchBlockManager.Instance.IsLock())
            return;

        UpdateOneTouch();
        UpdateTwoTouch();
        CheckTouchRelesase();
    }

    private void UpdateOneTouch()
    {
        if (Controls.Touches.Count > 1)
            return;

        var pointer = Controls.PointerPosition;
        if (Controls.WentDown(Key.Primary))
            Grab(pointer);
        if (Controls.IsHeld(Key.Primary) && groundDragStarted)
            Pan(pointer);
        if (Controls.WentUp(Key.Primary))
            Release(pointer);
        newZoom -= Controls.Wheel;
    }

    private void Grab(Vector2 pointer)
    {
        var ground = GroundAt(pointer);
        if (!ground.IsFinite())
            return;

        (dragStartPos, dragStartInputPos, groundDragStarted, previousPanPoint) = (ground, pointer, true, Position);
        dragStartAction?.Invoke();
    }

    /// <summary>
    /// Keeps the grabbed point under the pointer, even past the bounds, up to where the view would leave the ground; the late
    /// step eases the camera back.
    /// </summary>
    private void Pan(Vector2 pointer)
    {
        var ground = GroundAt(pointer);
        if (!ground.IsFinite())
            return;

        newPos = KeepViewOnGround(Position + dragStartPos - ground);
        panVelocity = (previousPanPoint - newPos) * panInertiafactor;
        previousPanPoint = newPos;
        JumpToTarget();
    }

    /// <summary>
    /// A centre from which the whole view lies on the ground. Where the view is wider than the ground, it covers as much of it
    /// as it can.
    /// </summary>
    private Vector3 KeepViewOnGround(Vector3 centre)
    {
        if (panLimit.IsEmpty)
            return centre;

        var half = Display.Size / 2 / mainCamera.PixelsPerUnit;
        return new Vector3(
            Reach(centre.X, panLimit.Left + half.X, panLimit.Right - half.X),
            Reach(centre.Y, panLimit.Top + half.Y, panLimit.Bottom - half.Y),
            centre.Z);

        static float Reach(float value, float least, float most) =>
            least <= most ? Clamp(value, least, most) : Clamp(value, most, least);
    }

    private void Release(Vector2 pointer)
    {
        if (Vector2.Distance(dragStartInputPos, pointer) <= TapSlopPixels && touchAction is not null)
            Log.Guard(touchAction);
        (groundDragStarted, dragStartPos) = (false, PositiveInfinityVector);
    }

    private void UpdateTwoTouch()
    {
        if (Controls.Touches is [var first, var second])
            Pinch(Vector3.Distance(GroundAt(first.Position), GroundAt(second.Position)));
        else if (Controls.Touches.Count < 2)
            pinchStarted = false;
    }

    /// <summary>Zooms until the fingers span as much ground as they did when the pinch began.</summary>
    private void Pinch(float groundDistance)
    {
        if (!float.IsFinite(groundDistance))
            return;

        if (pinchStarted)
            newZoom = mainCamera.Size + (oldPinchDist - groundDistance) * PinchRate;
        else
            (oldPinchDist, pinchStarted) = (groundDistance, true);
    }

    /// <summary>When one of two fingers lifts, the other goes on panning from where it rests.</summary>
    private void CheckTouchRelesase()
    {
        if (Controls.Touches is not [var first, var second] || !(first.Ended || second.Ended))
            return;

        dragStartPos = GroundAt((second.Ended ? first : second).Position);
        groundDragStarted = dragStartPos.IsFinite();
    }

    private Vector3 GroundAt(Vector2 screenPoint) => TryGetRayCastHitPoint(screenPoint, GameConfig.GroundLayerMask);

    private RayHit? Raycast(Vector2 screenPoint, int layerMask) =>
        PhysicsWorld.Raycast(mainCamera.ScreenToWorld(screenPoint).XY(), Owner.Forward.XY(), RayLength, layerMask);
}
