/*
 * Checks the campaign's difficulty by playing whole battles with fixed seeds. Each test turns a
 * profile into a list of won battles through Wins, which calls Fight once per seed, and then
 * asserts on how many there are or how long they took.
 */
using Xunit.Abstractions;

namespace Varok.Campaign.Tests;

/// <summary>Fights every stage over and over, to hold the power that its panel asks for against what it takes.</summary>
public class BalanceTests(ITestOutputHelper output)
{
    private const int Seeds = 10;
    /// <summary>
    /// Allowed on both sides: of 10 battles at least 8 must be won at the needed power, and at most
    /// 2 at half of it.
    /// </summary>
    private const int MostUpsets = 2;
    private const int FirstHardStage = 3;
    private const double ShortestSeconds = 40;
    private const double LongestSeconds = 120;

    public static TheoryData<int> Stages => [.. Enumerable.Range(1, 12), GameConfig.WaveStageID_01, GameConfig.WaveStageID_02];

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_needed_power_wins_in_good_time_and_half_of_it_loses(int stage)
    {
        var wins = Wins(stage, TypicalParty.For(stage, share: 1), Seeds);
        // Stages below FirstHardStage get an empty list, so the check at half power passes there
        // without a battle.
        var upsets = stage < FirstHardStage ? [] : Wins(stage, TypicalParty.For(stage, share: 0.5f), Seeds);

        output.WriteLine($"{wins.Count} wins at the needed power and {upsets.Count} at half of it, of {Seeds}");
        Assert.InRange(wins.Count, Seeds - MostUpsets, Seeds);
        Assert.InRange(upsets.Count, 0, MostUpsets);
        // The median length of the won battles: with 9 wins it is the fifth shortest. The check on
        // the number of wins comes first, so the list is not empty here.
        Assert.InRange(wins.Select(win => win.Seconds).Order().ElementAt(wins.Count / 2), ShortestSeconds, LongestSeconds);
    }

    [Fact]
    public void The_starting_hero_wins_the_first_stage_alone_every_time() =>
        Assert.Equal(Seeds, Wins(1, Profiles.AfterTutorial, Seeds).Count);

    [Fact]
    public void No_party_conquers_the_palace_without_upgrades()
    {
        // Combined delegates run in order, so Ungraded sees the heroes that Profiles.Late has set
        // up and sets the same party again, each hero paired with 1.
        Assert.Empty(Wins(12, Profiles.Late + Ungraded, seeds: 3));

        static void Ungraded(UserData user) => Profiles.Party(
            [.. user.OwnedHeroes.Where(hero => user.GetPartySlotIndexByUID(hero.uid) >= 0).Select(hero => (hero.tid, 1))])(user);
    }

    private static List<BattleOutcome> Wins(int stage, Action<UserData> profile, int seeds) =>
        [.. Enumerable.Range(1, seeds).Select(seed => Fight(stage, profile, seed)).Where(battle => battle.IsWon)];

    private static BattleOutcome Fight(int stage, Action<UserData> profile, int seed)
    {
        using var game = Play.From(profile, seed);
        game.FramesPerSecond = 30;
        var battle = game.Fight(stage);
        // A fault during play fails the test even if the battle was won.
        Assert.Empty(game.Faults);
        return battle;
    }
}
