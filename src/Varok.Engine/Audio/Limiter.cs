namespace Varok.Engine.Audio;

/// <summary>Keeps a signal under a ceiling without clipping it, by turning it down at once and back up slowly.</summary>
internal sealed class Limiter(float ceiling)
{
    private const float ReleaseSeconds = 0.15f;
    private static readonly float DecayPerSample = MathF.Exp(-1 / (ReleaseSeconds * IAudioOutput.SampleRate));

    private float peak;

    public void Apply(Span<float> samples)
    {
        foreach (ref var sample in samples)
        {
            peak = MathF.Max(MathF.Max(MathF.Abs(sample), peak * DecayPerSample), ceiling);
            sample *= ceiling / peak;
        }
    }
}
