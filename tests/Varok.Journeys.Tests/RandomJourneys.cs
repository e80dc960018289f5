using Varok.Playing.RandomPlay;
using Xunit.Abstractions;

namespace Varok.Journeys.Tests;

/// <summary>VAROK_RANDOM_INPUTS makes each run longer, and VAROK_RANDOM_SEED makes it a different one.</summary>
public class RandomJourneys(ITestOutputHelper output)
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Random_play_breaks_nothing(bool isLate)
    {
        var seed = Setting("VAROK_RANDOM_SEED", 1);
        using var game = isLate ? Play.From(Profiles.Late, seed) : Play.AtTitle(seed);
        var player = new RandomPlayer(game, seed);

        player.Run(Setting("VAROK_RANDOM_INPUTS", 8000));

        var tally = player.Tally.OrderBy(entry => entry.Key).Select(entry => $"{entry.Key}: {entry.Value}");
        output.WriteLine(string.Join('\n', tally));
        Assert.Contains("offline reward", player.Tally);
    }

    private static int Setting(string name, int usual) =>
        Environment.GetEnvironmentVariable(name) is { } text ? int.Parse(text) : usual;
}
