/*
 * Switches a touch blocker and a progress object on and off separately, and stays registered with
 * TouchBlockManager from creation until destruction.
 */
namespace Varok.Foundation;

/// <summary>What covers the screen while <see cref="TouchBlockManager"/> is locked.</summary>
public sealed class PanelTouchBlock : Behaviour
{
    public required SceneObject blockObject { get; init; }
    public required SceneObject progressObject { get; init; }

    public void SetTouchBlock(bool active) => blockObject.IsActive = active;

    public void SetProgressObject(bool active) => progressObject.IsActive = active;

    protected override void Created()
    {
        // Hiding comes before registering, so it cannot undo a state that the manager sets from
        // then on.
        SetTouchBlock(false);
        SetProgressObject(false);
        TouchBlockManager.Instance.RegisterLockPanel(this);
    }

    protected override void Destroyed() => TouchBlockManager.Instance.UnRegisterLockPanel(this);
}
