namespace Varok.DevTools.Trials.Cameras;

// Zooming by pinch and wheel. Just inside each hard limit lies a soft band that the size drifts back out of.
public sealed partial class CameraMangerTest
{
    private const float _clampZoomOffset = 2;
    private const float PinchRate = 0.5f;
    private const float DriftPerSecond = 2;

    private float _maxZoomFactor = 10;
    private float _minZoomFactor = 5;
    private float _oldZoom = -1;
    private float _previousPinchDistance;
    private Vector3 _touchPoint1;
    private Vector3 _touchPoint2;
    private bool _isZoomingStarted;

    private float PinchDistance => Vector3.Distance(_touchPoint1, _touchPoint2);

    public void UpdateSceneZoom()
    {
        if (_isDraggingBaseItem)
            return;

        ReadPinch();

        // Without a pinch the wheel counts twice.
        var change = _isZoomingStarted ? (_previousPinchDistance - PinchDistance) * PinchRate : -Controls.Wheel;
        var target = KeepInLimits(mainCamera.Size + change - Controls.Wheel);
        if (target == _oldZoom)
            return;

        Log.Info($"newZoom {target}");
        _oldZoom = mainCamera.Size = target;
    }

    /// <summary>A pinch lasts until the last finger has lifted. A finger beside the ground changes nothing.</summary>
    private void ReadPinch()
    {
        if (Controls.Touches.Count == 0)
            _isZoomingStarted = false;
        if (Controls.Touches is not [var first, var second])
            return;

        var (point1, point2) = (GroundAt(first.Position), GroundAt(second.Position));
        if (!point1.IsFinite() || !point2.IsFinite())
            return;

        (_touchPoint1, _touchPoint2) = (point1, point2);
        if (!_isZoomingStarted)
            (_isZoomingStarted, _previousPinchDistance) = (true, PinchDistance);
    }

    private float KeepInLimits(float size)
    {
        // The limits are typed in, so they may be the wrong way round.
        size = size < _minZoomFactor ? _minZoomFactor : MathF.Min(size, _maxZoomFactor);
        var (low, high) = (_minZoomFactor + _clampZoomOffset, _maxZoomFactor - _clampZoomOffset);
        var resting = size < low ? low : MathF.Min(size, high);
        return size + (resting - size) * Easing.Clamp01(Time.Delta * DriftPerSecond);
    }
}
