using Xunit.Abstractions;

namespace Varok.Campaign.Tests;

/// <summary>What the player sees of the damage numbers in whole battles that the party fights alone.</summary>
public class DamageNumberViewTests(ITestOutputHelper output)
{
    private const double LongestBattleSeconds = 600;

    /// <summary>A few battles of each, since a crowd forms round the castle in some and not in others.</summary>
    private static readonly int[] Seeds = [1, 2, 3];

    public static TheoryData<int, int> Battles => new()
    {
        { 12, 1 },
        { 12, 4 },
        { GameConfig.WaveStageID_01, 1 },
        { GameConfig.WaveStageID_01, 4 },
        { GameConfig.WaveStageID_02, 1 },
        { GameConfig.WaveStageID_02, 4 },
    };

    [Theory]
    [MemberData(nameof(Battles))]
    public void No_two_numbers_that_show_cover_each_other(int stage, int speed)
    {
        var view = new Tally();
        foreach (var seed in Seeds)
            Watch(stage, speed, seed, view);

        var summary = $"Stage {stage} at speed {speed}: {view.Covered} of {view.Frames} frames with numbers covered "
            + $"({(double)view.Covered / view.Frames:P1}), the worst overlap {view.Worst:P0}";
        output.WriteLine(summary);
        Assert.True(view.Frames > 0, "No number showed.");
        Assert.True(view.Covered == 0, summary);
    }

    /// <summary>Plays a battle without a single tap, and weighs the overlaps of the numbers in every frame.</summary>
    private static void Watch(int stage, int speed, int seed, Tally view)
    {
        using var game = Play.From(TypicalParty.For(stage, share: 1), 100 * seed + stage);
        User.GameSpeed = speed;
        game.Start(stage).SkipIntro();

        var deadline = game.Clock.Elapsed + LongestBattleSeconds;
        for (; Manager.gameState <= GameConfig.GameState.BossDefeatEffect; game.Step())
        {
            Assert.True(game.Clock.Elapsed < deadline, "The battle does not end.");
            var shown = Scene.FindAll<UIDamageText>().FindAll(NumberView.IsShown);
            if (shown.Count == 0)
                continue;

            var (most, _) = NumberView.WorstOverlap(shown);
            view.Frames++;
            view.Covered += most > NumberView.ReadableOverlap ? 1 : 0;
            view.Worst = MathF.Max(view.Worst, most);
        }

        Assert.Empty(game.Faults);
    }

    private sealed class Tally
    {
        public int Frames { get; set; }

        public int Covered { get; set; }

        public float Worst { get; set; }
    }
}
