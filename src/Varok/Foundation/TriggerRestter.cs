namespace Varok.Foundation;

/// <summary>Drops an animator's pending triggers when it enters the state, so that an old one cannot fire later.</summary>
public sealed class TriggerRestter : StateBehaviour
{
    public override void StateEntered(Animator animator) => animator.ResetTrigger();
}
