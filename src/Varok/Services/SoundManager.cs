namespace Varok.Services;

/// <summary>Plays the music and the sound effects, and starts the analytics when it wakes.</summary>
public sealed class SoundManager : SingletonMono<SoundManager>
{
    private const string SoundFolder = "Sounds/";
    private const string AnalyticsAppId = "appID";

    /// <summary>Effects by their full path. A missing one is remembered too, as null.</summary>
    private readonly Dictionary<string, AudioClip?> _audioClips = [];

    /// <summary>One source for each <see cref="SoundType"/>, in its order.</summary>
    public required IReadOnlyList<AudioSource> audioSourceLists { get; init; }

    public void Init()
    {
        Analytics.Initialize(Settings.AnalyticsKey, AnalyticsAppId);
        Analytics.DebugLogging = false;
        Analytics.Start();

        audioSourceLists[(int)SoundType.Bgm].Loop = true;
    }

    public void Clear()
    {
        foreach (var source in audioSourceLists)
        {
            source.Clip = null;
            source.Stop();
        }

        _audioClips.Clear();
    }

    public void Play(string path, SoundType type, float pitch = 1) => Play(GetOrAddAudioClip(path, type), type, pitch);

    /// <summary>Music replaces what is playing; effects play over each other.</summary>
    public void Play(AudioClip? audioClip, SoundType type, float pitch = 1)
    {
        if (audioClip is null)
            return;

        var source = audioSourceLists[(int)type];
        source.Pitch = pitch;
        if (type == SoundType.Bgm)
        {
            source.Clip = audioClip;
            source.Play();
        }
        else
        {
            source.PlayOneShot(audioClip);
        }
    }

    protected override void OnSingletonAwake()
    {
        base.OnSingletonAwake();
        Init();
        Clear();
    }

    private AudioClip? GetOrAddAudioClip(string path, SoundType type)
    {
        if (!path.Contains(SoundFolder, StringComparison.Ordinal))
            path = SoundFolder + path;

        AudioClip? clip;
        if (type == SoundType.Bgm)
            clip = AssetStore.BuiltIn.Load<AudioClip>(path);
        else if (!_audioClips.TryGetValue(path, out clip))
            clip = _audioClips[path] = AssetStore.BuiltIn.Load<AudioClip>(path);

        if (clip is null)
            Log.Info("AudioClip Missing ! " + path);
        return clip;
    }
}
