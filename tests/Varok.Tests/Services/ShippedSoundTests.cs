/*
 * Measures shipped clips as samples scaled to the range from -1 to 1: the root mean square for
 * loudness, the peak for headroom, and the two ends for a smooth join.
 */
namespace Varok.Tests.Services;

public class ShippedSoundTests
{
    [Theory]
    [InlineData("Sounds/Bgm/Bgm_01")]
    [InlineData("Sounds/Sfx/Sfx_001")]
    [InlineData("Sounds/Sfx/etfx_pop_balloon")]
    public void A_sound_is_audible_unclipped_and_ends_where_it_starts(string name)
    {
        using var host = new HeadlessHost();

        var samples = AudioClip.Load(name)!.Samples.ToArray().Select(sample => sample / 32768.0).ToArray();

        Assert.InRange(Math.Sqrt(samples.Average(sample => sample * sample)), 0.05, 0.25);
        Assert.InRange(samples.Max(Math.Abs), 0.3, 0.95);
        Assert.Equal(samples[0], samples[^1], tolerance: 0.02);
    }
}
