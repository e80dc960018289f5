namespace Varok.UI.Widgets;

/// <summary>
/// Reports the start and the end of every clip of the animator beside it. Clips are shared: each of these adds a pair of events.
/// </summary>
public sealed class AnimationEventDispatcher : Behaviour
{
    private Animator animator = null!;

    public event StringAnimationEvent? OnAnimationStart;

    public event StringAnimationEvent? OnAnimationComplete;

    public void AnimationStartHandler(string name) => OnAnimationStart?.Invoke(name);

    public void AnimationCompleteHandler(string name) => OnAnimationComplete?.Invoke(name);

    protected override void Created()
    {
        animator = Owner.Get<Animator>();
        foreach (var clip in animator.Set.Clips)
        {
            clip.Event(0, nameof(AnimationStartHandler), clip.Name)
                .Event(clip.Length, nameof(AnimationCompleteHandler), clip.Name);
        }
    }
}
