namespace Varok.Battle.Effects;

/// <summary>The effect shown where a blow lands.</summary>
public sealed class ExplosionEffect : PooledEffect
{
    private const float SecondsWithoutBurst = 3;

    private ParticleEffect? burstEffect;

    public AttackData? attackData { get; private set; }

    public void SetData(AttackData _attackData, Action? _endAction)
    {
        attackData = _attackData;
        if (burstEffect is null)
            EndAfter(SecondsWithoutBurst, _endAction);
        else
            burstEffect.Ended = _endAction;
    }

    /// <summary>Gives the effect back to the pool. The game's end action does that itself.</summary>
    private void Dispose() => Pool.Return(Owner);

    protected override void Created() => burstEffect = Owner.Find<ParticleEffect>();
}
