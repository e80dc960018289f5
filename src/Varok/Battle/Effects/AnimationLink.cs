namespace Varok.Battle.Effects;

/// <summary>Turns the events "Fire", "AniEnd" and "TimeScale" of the animator beside it into callbacks.</summary>
public sealed class AnimationLink : Behaviour
{
    private Action? fireAction;
    private Action? aniEndAction;
    private Action<float>? timeScaleAction;
    private Animator? animator;

    public void SetEvent(Action? _fireAction, Action? _aniEndAction) => (fireAction, aniEndAction) = (_fireAction, _aniEndAction);

    public void SetTimeScaleAction(Action<float>? _action) => timeScaleAction = _action;

    public void Fire() => fireAction?.Invoke();

    public void AniEnd() => aniEndAction?.Invoke();

    public void TimeScale(float _scale) => timeScaleAction?.Invoke(_scale);

    /// <summary>Sees to it that every clip reports its end. Clips are shared, so each gets the event only once.</summary>
    protected override void Created()
    {
        animator = Owner.Find<Animator>();
        foreach (var clip in animator?.Set.Clips ?? [])
        {
            if (clip.Events.All(existing => existing.Method != nameof(AniEnd)))
                clip.Event(clip.Length, nameof(AniEnd), clip.Name);
        }
    }
}
