namespace Varok.Engine.Audio;

/// <summary>A sound held in memory: one channel of 16-bit samples.</summary>
public sealed class AudioClip(short[] samples, int sampleRate = IAudioOutput.SampleRate)
{
    public ReadOnlySpan<short> Samples => samples;

    /// <summary>Samples a second.</summary>
    public int SampleRate => sampleRate;

    /// <summary>Reads a WAV file of the content folder, named without its extension. Null when there is no such file.</summary>
    public static AudioClip? Load(string name)
    {
        var path = ContentFiles.PathOf(name + ".wav");
        if (!File.Exists(path))
            return null;

        using var file = File.OpenRead(path);
        return WaveFile.Read(file);
    }
}
