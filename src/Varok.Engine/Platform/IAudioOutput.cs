namespace Varok.Engine.Platform;

/// <summary>The loudspeaker: one channel of samples between -1 and 1.</summary>
public interface IAudioOutput
{
    const int SampleRate = 44100;

    /// <summary>From now on the output calls <paramref name="fill"/>, on any thread, whenever it needs more samples.</summary>
    void Start(Action<Span<float>> fill);
}
