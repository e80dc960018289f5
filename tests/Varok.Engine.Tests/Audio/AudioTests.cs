/*
 * Checks what the mixer puts out, sample by sample or by frequency, and how wave files are read.
 * The playback tests attach a source to a new scene object, play it and examine what host.Listen
 * returns, while the file test edits bytes in memory. Tone and Strength share Wave, so a tone that
 * goes in can be measured in the mix.
 */
namespace Varok.Engine.Tests.Audio;

public class AudioTests
{
    private const int Rate = IAudioOutput.SampleRate;

    [Theory]
    [InlineData(Rate, 1f, new[] { 0, 4, 8, 4, 0, 4, 8, 4 })]
    [InlineData(Rate, 2f, new[] { 0, 8, 0, 8, 0, 8, 0, 8 })]
    [InlineData(Rate / 2, 1f, new[] { 0, 2, 4, 6, 8, 6, 4, 2, 0, 2 })]
    public void A_loop_runs_on_without_a_seam_at_any_pitch_and_sample_rate(int sampleRate, float pitch, int[] expected)
    {
        using var host = new HeadlessHost();

        // Half volume turns the clip into 0, 4, 8, 4. At half the sample rate the values between
        // are interpolated, also across the seam: 2 lies between the last 4 and the first 0.
        NewSource(new() { Clip = new AudioClip([0, 8, 16, 8], sampleRate), Loop = true, Pitch = pitch, Volume = 0.5f }).Play();

        Assert.Equal(expected, host.Listen(0.01).Take(expected.Length).Select(sample => (int)MathF.Round(sample * 32768)));
    }

    [Fact]
    public void A_source_falls_silent_at_the_end_of_its_clip_and_when_it_is_hidden()
    {
        using var host = new HeadlessHost();
        var source = NewSource(new() { Clip = Tone(440, 0.5f, seconds: 0.1) });

        source.Play();
        Assert.True(source.IsPlaying);
        // The clip fills the first tenth of a second, and everything after it must be exactly
        // zero.
        Assert.All(host.Listen(0.2)[(Rate / 10)..], sample => Assert.Equal(0, sample));
        Assert.False(source.IsPlaying);

        source.Play();
        source.Owner.IsActive = false;
        Assert.All(host.Listen(0.1), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void Thirty_hits_at_once_neither_clip_nor_drown_the_music()
    {
        using var host = new HeadlessHost();
        var effects = NewSource(new());
        NewSource(new() { Clip = Tone(200, 0.5f, seconds: 1) }).Play();

        // Simply added up, the peaks could reach 30 * 0.3 + 0.5 = 9.5, far beyond full scale.
        for (var i = 0; i < 30; i++)
            effects.PlayOneShot(Tone(1000, 0.3f, seconds: 1));
        var heard = host.Listen(1);

        Assert.InRange(heard.Max(MathF.Abs), 0.5f, 0.95f);
        Assert.Equal(0.5, Strength(heard, 200), tolerance: 0.01);
        Assert.InRange(Strength(heard, 1000), 0.3, 0.5);
        // Flattened peaks of a 1000 Hz tone would show up at its third harmonic.
        Assert.True(Strength(heard, 3000) < 0.01, "The hits are distorted.");
    }

    [Fact]
    public void A_wave_file_is_read_past_foreign_chunks_and_refused_when_cut_short_or_stereo()
    {
        var written = new MemoryStream();
        WaveFile.Write(written, new AudioClip([1, -2, 30000], 22050));
        var file = written.ToArray();
        // The size says 3, and the last 0 is the padding that brings a chunk to an even length.
        byte[] oddChunk = [.. "LIST"u8, 3, 0, 0, 0, 7, 7, 7, 0];

        // Byte 36 is where the data chunk starts, after the 12-byte RIFF header and a 24-byte
        // format chunk.
        var clip = WaveFile.Read(new MemoryStream([.. file[..36], .. oddChunk, .. file[36..]]));

        Assert.Equal([1, -2, 30000], clip.Samples.ToArray());
        Assert.Equal(22050, clip.SampleRate);
        Assert.Throws<InvalidDataException>(() => WaveFile.Read(new MemoryStream(file[..^1])));
        // Byte 22 is the low byte of the channel count.
        Assert.Throws<InvalidDataException>(() => WaveFile.Read(new MemoryStream([.. file[..22], 2, .. file[23..]])));
    }

    private static AudioSource NewSource(AudioSource source) => Scene.Add(new SceneObject("Sound")).Attach(source);

    private static AudioClip Tone(int hertz, float level, double seconds) =>
        new([.. Enumerable.Range(0, (int)(seconds * Rate)).Select(i => (short)(32767 * level * Wave(hertz, i)))]);

    /// <summary>The amplitude of one frequency in what was heard.</summary>
    private static double Strength(float[] heard, int hertz) =>
        Math.Abs(2 * heard.Select((sample, i) => sample * Wave(hertz, i)).Average());

    /// <summary>
    /// A tone times its own wave averages half its amplitude, hence the doubling in Strength. Other
    /// whole frequencies cancel out over a full second, provided that the tones start at sample 0.
    /// </summary>
    private static double Wave(int hertz, int sample) => Math.Sin(Math.Tau * hertz * sample / Rate);
}
