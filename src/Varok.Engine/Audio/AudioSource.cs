namespace Varok.Engine.Audio;

/// <summary>Plays one clip at a time, and any number of one-shots over it. It falls silent when it is disabled.</summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>What <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1. Like the pitch, it also acts on what is already sounding.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>The speed of playback: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Whether the clip starts over at its end. One-shots never do.</summary>
    public bool Loop { get; set; }

    public bool IsPlaying => Mixer.Current.IsPlaying(this);

    /// <summary>Starts the clip from its beginning, in place of all that this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
            Mixer.Current.Add(new Voice(this, Clip, isOneShot: false));
    }

    public void PlayOneShot(AudioClip clip) => Mixer.Current.Add(new Voice(this, clip, isOneShot: true));

    public void Stop() => Mixer.Current.Stop(this);

    protected override void Disabled() => Stop();
}
