namespace Varok.Engine.Graphics;

/// <summary>Reports, once for each time it is enabled, that the emitter on its object has played to its end.</summary>
public sealed class ParticleEffect : Behaviour
{
    private ParticleEmitter emitter = null!;
    private bool hasReported;

    public Action? Ended { get; set; }

    protected override void Created() => emitter = Owner.Get<ParticleEmitter>();

    protected override void Enabled() => hasReported = false;

    protected override void Frame()
    {
        if (hasReported || !emitter.HasEnded)
            return;

        hasReported = true;
        Ended?.Invoke();
    }
}
