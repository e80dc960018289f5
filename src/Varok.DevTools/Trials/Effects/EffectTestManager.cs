namespace Varok.DevTools.Trials.Effects;

/// <summary>Plays a pooled effect wherever the button is released.</summary>
public sealed class EffectTestManager : Behaviour
{
    /// <summary>A template with a <see cref="ParticleEffect"/> on its root.</summary>
    public required Template effectPref { get; init; }

    protected override void Frame()
    {
        if (!Controls.WentUp(Key.Primary))
            return;

        var point = Camera.Main.ScreenToWorld(Controls.PointerPosition).WithZ(0);
        var effect = Pool.Spawn<ParticleEffect>(effectPref, position: point);
        effect.Ended = () => Pool.Return(effect.Owner);
    }
}
