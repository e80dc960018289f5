using System.Reactive.Linq;

namespace Varok.DevTools.Trials.Effects;

/// <summary>Plays a pooled effect once a second, somewhere near the origin.</summary>
public sealed class GoldAcquireTest : Behaviour
{
    private const float Scatter = 3;

    /// <summary>A template with an <see cref="EffectFeedback"/> on its root.</summary>
    public required Template effectPrefab { get; init; }

    public SceneObject? target { get; init; }

    public Template? goldItemObjPrefab { get; init; }

    public CancellationTokenSource? cts { get; private set; }

    protected override void FirstFrame()
    {
        cts = new CancellationTokenSource();
        Observable.Timer(TimeSpan.Zero, TimeSpan.FromSeconds(1), GameScheduler.Instance)
            .Subscribe(_ => PlayEffect())
            .BindTo(this);
    }

    private void PlayEffect()
    {
        var point = new Vector3(Rng.Cosmetic.Range(-Scatter, Scatter), Rng.Cosmetic.Range(-Scatter, Scatter), 0);
        var effect = Pool.Spawn<EffectFeedback>(effectPrefab, Owner, point);
        effect.SetData(() => Pool.Return(effect.Owner));
    }
}
