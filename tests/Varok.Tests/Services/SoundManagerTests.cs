/*
 * Listens to what SoundManager really plays. Wake gives it a reader that returns a clip of the
 * samples 1, 2 and 3 and notes each path requested, and Hear returns the mixed output as whole
 * numbers. The tests can therefore state the sound sample by sample and see when a clip is loaded
 * again.
 */
namespace Varok.Tests.Services;

public class SoundManagerTests
{
    [Fact]
    public void Effects_are_loaded_once_and_overlap()
    {
        using var host = new HeadlessHost();
        var sounds = Wake(out var loaded);

        sounds.Play("Sfx/Hit", SoundType.Effect);
        // Both spellings lead to the same path, since "Sounds/" is added only where it is missing,
        // so the clip is loaded once.
        sounds.Play("Sounds/Sfx/Hit", SoundType.Effect);

        Assert.Equal(["Sounds/Sfx/Hit"], loaded);
        // Two copies of 1, 2, 3 add up to 2, 4, 6, and then there is silence.
        Assert.Equal([2, 4, 6, 0], Hear(host, 4));
    }

    [Fact]
    public void Music_loops_restarts_when_played_again_and_stops_when_cleared()
    {
        using var host = new HeadlessHost();
        var sounds = Wake(out var loaded);

        sounds.Play("Bgm/March", SoundType.Bgm);
        Assert.Equal([1, 2, 3, 1], Hear(host, 4));
        sounds.Play("Bgm/March", SoundType.Bgm, pitch: 2);
        // Double pitch steps over every other sample and wraps round: positions 0, 2 and 4 of a
        // three-sample loop hold 1, 3 and 2.
        Assert.Equal([1, 3, 2], Hear(host, 3));
        sounds.Clear();
        Assert.Equal([0, 0], Hear(host, 2));

        Assert.Equal(2, loaded.Count);
    }

    [Fact]
    public void A_missing_clip_is_logged_every_time_and_leaves_the_music_alone()
    {
        using var host = new HeadlessHost();
        var sounds = Wake(out var loaded);
        sounds.Play("Bgm/March", SoundType.Bgm);

        sounds.Play("Gone", SoundType.Effect);
        sounds.Play("Gone", SoundType.Effect);
        sounds.Play("Gone", SoundType.Bgm);

        Assert.Equal(Enumerable.Repeat((LogLevel.Info, "AudioClip Missing ! Sounds/Gone"), 3), host.Logged);
        // The second effect is not looked up again, so a missing effect is remembered. Music is
        // looked up on each play, which adds the other "Gone".
        Assert.Equal(["Sounds/Bgm/March", "Sounds/Gone", "Sounds/Gone"], loaded);
        Assert.Equal([1, 2, 3], Hear(host, 3));
    }

    [Fact]
    public void Waking_starts_the_analytics()
    {
        using var host = new HeadlessHost();

        Wake(out _);

        Assert.Equal((true, Settings.AnalyticsKey, "appID"), (Analytics.IsStarted, Analytics.DeveloperKey, Analytics.AppId));
    }

    private static SoundManager Wake(out List<string> loaded)
    {
        // A lambda cannot capture an out parameter, so the reader writes through this local, which
        // refers to the same list.
        var paths = loaded = [];
        AssetStore.BuiltIn.RegisterReader(path =>
        {
            paths.Add(path);
            return path.EndsWith("Gone") ? null : new AudioClip([1, 2, 3]);
        });

        AudioSource[] sources = [new(), new()];
        var sounds = new SoundManager { audioSourceLists = sources };
        Scene.Add(new SceneObject("Sounds").With(sounds).With(sources));
        return sounds;
    }

    /// <summary>
    /// The extra half sample keeps rounding from losing the last one, and multiplying by 32768
    /// restores the clip's whole numbers.
    /// </summary>
    private static int[] Hear(HeadlessHost host, int samples) =>
        [.. host.Listen((samples + 0.5) / IAudioOutput.SampleRate).Select(sample => (int)MathF.Round(sample * 32768))];
}
