/*
 * Turns presses into selection, item drags and ground taps, and reports them through the camera's
 * events. Frame calls the tap, move and ground methods in that order, and each relies on flags
 * that the one before has left. While _isDraggingBaseItem is set, panning and zooming stand still.
 */
namespace Varok.DevTools.Trials.Cameras;

// Taps, and the dragging of items: a tap selects one, and a second press on it drags it.
public sealed partial class CameraMangerTest
{
    private const float _minimumMoveDistanceForItemMove = 0.2f;

    private Vector3 _tapItemStartPos;
    private SceneObject? _selectedBaseItem;
    private SceneObject? _tapStartRaycastedItem;
    private bool _isTappedBaseItem;
    private bool _isDraggingBaseItem;
    private bool _isDragItemStarted;

    /// <summary>
    /// On the frame of a release the drag and pan flags are still set when UpdateBaseItemTap runs,
    /// so the end of a drag or pan does not change the selection.
    /// </summary>
    private bool IsTap => Controls.WentUp(Key.Primary) && !_isPanningSceneStarted && !_isDraggingBaseItem;

    private SceneObject? ItemUnderPointer => TryGetRaycastHitBaseItem(Controls.PointerPosition, GameConfig.ItemLayerMask);

    public void UpdateBaseItemTap()
    {
        if (!IsTap || IsUsingUI())
            return;

        _selectedBaseItem = ItemUnderPointer;
        _isTappedBaseItem = _selectedBaseItem is not null;
        if (_isTappedBaseItem)
            OnItemTap?.Invoke(new CameraEvent(baseItem: _selectedBaseItem));
    }

    public void UpdateBaseItemMove()
    {
        if (Controls.WentDown(Key.Primary))
        {
            (_tapItemStartPos, _tapStartRaycastedItem) = (GroundAt(Controls.PointerPosition), ItemUnderPointer);
            _isDraggingBaseItem = _isDragItemStarted = false;
        }

        // The flag is needed as well as the comparison: with nothing selected and nothing under
        // the press, both items are null and would match.
        var pressedOnSelection = _isTappedBaseItem && _selectedBaseItem == _tapStartRaycastedItem;
        if (Controls.IsHeld(Key.Primary) && _tapItemStartPos.IsFinite() && pressedOnSelection)
            DragItem(GroundAt(Controls.PointerPosition));

        if (Controls.WentUp(Key.Primary))
            DropItem();
    }

    public void UpdateGroundTap()
    {
        // After a drop the drag flag is already clear, but the item is still selected, and that
        // keeps the release from counting as a ground tap.
        if (IsTap && !_isTappedBaseItem && !_isPanningScene && GroundAt(Controls.PointerPosition) is var hit && hit.IsFinite())
            OnTapGround?.Invoke(new CameraEvent(hit));
    }

    private void DragItem(Vector3 hit)
    {
        // After a press at x = 1, a hit at 1.1 is ignored and one at 1.3 starts the drag. The test
        // also holds later on, so moves back within 0.2 of the press raise no event.
        if (!hit.IsFinite() || Vector3.Distance(hit, _tapItemStartPos) < _minimumMoveDistanceForItemMove)
            return;

        var evt = new CameraEvent(hit, _selectedBaseItem);
        if (!_isDragItemStarted)
        {
            _isDragItemStarted = true;
            OnItemDragStart?.Invoke(evt);
        }

        _isDraggingBaseItem = true;
        OnItemDrag?.Invoke(evt);
    }

    private void DropItem()
    {
        // An infinite start fails the finite test in UpdateBaseItemMove, so nothing can be dragged
        // until a new press is recorded.
        _tapItemStartPos = PositiveInfinityVector;
        if (!_isDragItemStarted)
            return;

        _isDragItemStarted = _isDraggingBaseItem = false;
        OnItemDragStop?.Invoke(null);
    }
}
