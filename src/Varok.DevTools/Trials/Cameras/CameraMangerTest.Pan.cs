/*
 * Moves the camera's object with the pointer or the fingers, then lets it glide. UpdateScenePan
 * first reads the touches, then either pans towards the ground point under them or applies
 * inertia. _isPanningSceneStarted records that the start distance was passed, and the tap and
 * interface checks read it too.
 */
namespace Varok.DevTools.Trials.Cameras;

// Panning: the grabbed point of the ground stays under the pointer, and the camera glides on when it is let go.
public sealed partial class CameraMangerTest
{
    private const float PanStartDistance = 0.5f;
    private const float SlowestPan = 0.01f;
    private const float InertiaDecayPerSecond = 10;

    private Vector3 _tapGroundStartPosition;
    private Vector3 _previousPanPoint;
    /// <summary>
    /// The distance moved in one frame, not in one second.
    /// </summary>
    private Vector3 _panVelocity;
    private Vector2 _touchPosition;
    private int _previousTouchCount;
    private bool _touchCountChanged;
    private bool _canPan;
    private bool _isPanningScene;
    private bool _isPanningSceneStarted;

    public void UpdateScenePan()
    {
        _RefreshTouchValues();
        if (_isDraggingBaseItem)
            return;

        if (_canPan)
            Pan(GroundAt(_touchPosition));
        else
            _isPanningScene = _isPanningSceneStarted = false;

        if (!_isPanningScene)
            UpdatePanInertia();
    }

    public void OnScenePan(CameraEvent evt)
    {
        // A pointer beside the ground has no point, and would send the camera off to infinity.
        var delta = _previousPanPoint - evt.point;
        if (!delta.IsFinite())
            return;

        Log.Info($"OnScenePan this.delta {delta.X} {delta.Y}");
        // The grabbed point is not updated, because this move brings it back under the pointer.
        // With 2 grabbed and 5 now under the pointer, the camera moves by -3 and the pointer is
        // over 2 again.
        Owner.LocalPosition += delta;
        _panVelocity = delta;
    }

    public void OnChangeTouchCountScenePan(CameraEvent evt) => _previousPanPoint = evt.point;

    /// <summary>Nothing is left to do: the inertia takes over by itself.</summary>
    public void OnStopScenePan(CameraEvent evt)
    {
    }

    public void UpdatePanInertia()
    {
        if (_panVelocity.Length() < SlowestPan)
            _panVelocity = Vector3.Zero;

        // At 120 frames a second a step of 0.12 shrinks to 0.11. A frame of 0.1 seconds or longer
        // ends the glide at once.
        _panVelocity *= 1 - Easing.Clamp01(Time.Delta * InertiaDecayPerSecond);
        Owner.LocalPosition += _panVelocity;
    }

    private void Pan(Vector3 hit)
    {
        // A second finger shifts the position to the midpoint, say from 100 to 200 on the screen.
        // Grabbing anew there keeps the camera from jumping.
        if (_touchCountChanged)
            _tapGroundStartPosition = _previousPanPoint = hit;

        if (!_isPanningSceneStarted)
        {
            // Until the distance is passed _isPanningScene stays false, so an earlier glide goes
            // on. Grabbing the current hit afterwards makes the first delta zero.
            if (!hit.IsFinite() || Vector3.Distance(hit, _tapGroundStartPosition) < PanStartDistance)
                return;

            (_previousPanPoint, _isPanningSceneStarted) = (hit, true);
        }

        _isPanningScene = true;
        OnScenePan(new CameraEvent(hit));
    }

    private void _RefreshTouchValues()
    {
        // Without touches the primary key stands in for one finger. A first touch that has ended
        // counts as none, even if others remain.
        var (count, position) = Controls.Touches switch
        {
            [] => (Controls.IsHeld(Key.Primary) ? 1 : 0, Controls.PointerPosition),
            [{ Ended: true }, ..] => (0, default),
            [var only] => (1, only.Position),
            [var first, var second, ..] all => (all.Count, (first.Position + second.Position) / 2),
        };

        _canPan = count > 0;
        _touchCountChanged = _canPan && count != _previousTouchCount;
        _previousTouchCount = count;
        if (_canPan)
            _touchPosition = position;
    }
}
