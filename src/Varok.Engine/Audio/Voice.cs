namespace Varok.Engine.Audio;

/// <summary>One playing of a clip.</summary>
internal struct Voice(AudioSource source, AudioClip clip, bool isOneShot)
{
    private const float FullScale = 32768;

    /// <summary>In samples of the clip.</summary>
    private double position;

    public readonly AudioSource Source => source;

    public readonly bool IsOneShot => isOneShot;

    /// <summary>Adds the next stretch of the clip to a buffer. False once the clip has ended.</summary>
    public bool MixInto(Span<float> buffer)
    {
        var samples = clip.Samples;
        var loops = source.Loop && !isOneShot && samples.Length > 0;
        var gain = source.Volume / FullScale;
        var step = Math.Max(0, (double)source.Pitch * clip.SampleRate / IAudioOutput.SampleRate);

        for (var i = 0; i < buffer.Length; i++, position += step)
        {
            if (position >= samples.Length)
            {
                if (!loops)
                    return false;
                position %= samples.Length;
            }

            var index = (int)position;
            var next = index + 1 < samples.Length ? samples[index + 1] : loops ? samples[0] : 0;
            buffer[i] += gain * float.Lerp(samples[index], next, (float)(position - index));
        }

        return true;
    }
}
