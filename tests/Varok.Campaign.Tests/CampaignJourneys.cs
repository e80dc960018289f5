/*
 * Plays the campaign from the tutorial on with an automatic player, in ten-minute sittings parted
 * by restarts 8 and 16 hours later by turns, and writes the battles out before any check can fail.
 */
using Xunit.Abstractions;

namespace Varok.Campaign.Tests;

public class CampaignJourneys(ITestOutputHelper output)
{
    private const int MostDays = 7;
    private const double SittingMinutes = 10;
    private const double HourSeconds = 3600;

    /// <summary>From the morning's sitting to the evening's, and on to the next morning's.</summary>
    private static readonly double[] HoursAway = [8, 16];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Two_short_sittings_a_day_conquer_everything_within_a_week(int seed)
    {
        using var game = Play.New(seed);
        game.FramesPerSecond = 30;
        var player = new AutoPlayer(game.PlayTutorial());

        player.Sit(SittingMinutes);
        var firstStages = player.Battles.Take(3).Select(battle => (battle.Stage, battle.IsWon)).ToList();
        var sittings = 1;
        // The first sitting is already counted, so the cap is 7 * 2 = 14 in all. One sitting
        // played gives index 0 and 8 hours away, two give index 1 and 16, three give index 0
        // again.
        for (; sittings < MostDays * HoursAway.Length && !player.HasConqueredAll; sittings++)
        {
            game.Restart(HoursAway[(sittings - 1) % HoursAway.Length] * HourSeconds);
            player.Sit(SittingMinutes);
        }

        output.WriteLine($"{sittings} sittings:\n{string.Join('\n', player.Battles)}");
        Assert.Equal([(2, true), (3, true), (4, true)], firstStages);
        Assert.All(Tables.StageinfoArray, stage =>
            Assert.Equal(StageStatus.Occupation, User.GetStageStatus(stage.id)));
        Assert.Empty(game.Faults);
    }
}
