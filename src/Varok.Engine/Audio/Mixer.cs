using System.Runtime.InteropServices;

namespace Varok.Engine.Audio;

/// <summary>
/// Sums all voices for the host's audio output, on the output's thread. One-shots are limited together before the music is
/// added, so that a crowd of them neither clips nor pushes the music down.
/// </summary>
internal sealed class Mixer
{
    private const int MostOneShots = 32;
    private const float OneShotCeiling = 0.36f;
    private const float OutputCeiling = 0.98f;

    private static Mixer? current;

    private readonly Lock gate = new();
    private readonly List<Voice> tracks = [];
    private readonly List<Voice> oneShots = [];
    private readonly Limiter oneShotLimiter = new(OneShotCeiling);
    private readonly Limiter outputLimiter = new(OutputCeiling);

    static Mixer() => GlobalState.OnReset(() => current = null);

    private Mixer() => Host.Current.Audio.Start(Fill);

    public static Mixer Current => current ??= new Mixer();

    public void Add(Voice voice)
    {
        lock (gate)
        {
            (voice.IsOneShot ? oneShots : tracks).Add(voice);

            // The oldest has all but died away, so nobody hears it go.
            if (oneShots.Count > MostOneShots)
                oneShots.RemoveAt(0);
        }
    }

    public void Stop(AudioSource source)
    {
        lock (gate)
        {
            tracks.RemoveAll(voice => voice.Source == source);
            oneShots.RemoveAll(voice => voice.Source == source);
        }
    }

    public bool IsPlaying(AudioSource source)
    {
        lock (gate)
            return tracks.Concat(oneShots).Any(voice => voice.Source == source);
    }

    private void Fill(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            Mix(oneShots, buffer);
            oneShotLimiter.Apply(buffer);
            Mix(tracks, buffer);
            outputLimiter.Apply(buffer);
        }
    }

    private static void Mix(List<Voice> voices, Span<float> buffer)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!CollectionsMarshal.AsSpan(voices)[i].MixInto(buffer))
                voices.RemoveAt(i);
        }
    }
}
