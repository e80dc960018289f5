namespace Varok.Battle.Effects;

/// <summary>A death effect. It is over when its animation is or, without one, when its particles are.</summary>
public sealed class EffectFeedback : PooledEffect
{
    private ParticleEmitter? particle;
    private AnimationLink? animationLink;

    /// <summary>Call it after <see cref="SetData"/>, which forgets the action of the clone's last use.</summary>
    public void SetTimeScaleAction(Action<float>? _action) => animationLink?.SetTimeScaleAction(_action);

    public void SetData(Action? _endAction)
    {
        SetTimeScaleAction(null);
        if (animationLink is null)
            EndAfter(particle?.Duration ?? 0, _endAction);
        else
            animationLink.SetEvent(null, _endAction);
    }

    protected override void Created() =>
        (particle, animationLink) = (Owner.Find<ParticleEmitter>(), Owner.FindBelow<AnimationLink>());
}
