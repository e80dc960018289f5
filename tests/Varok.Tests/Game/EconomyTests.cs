/*
 * Plays the stamina, level, reward and upgrade rules through the real managers. Each test starts a
 * Play from a profile that is past the tutorial, acts through MGameManager or the clock, and reads
 * the result from the profile. Restart saves and reloads the game, so what is asserted after it
 * has also survived storage. Expected numbers come from the loaded tables where possible, so that
 * rebalancing them does not break the tests.
 */
namespace Varok.Tests.Game;

public class EconomyTests
{
    private static int Cap => ConfigTable.Instance.StaminaMaxCount;

    private static int ChargeSeconds => ConfigTable.Instance.StaminaChargeTime;

    [Fact]
    public void Stamina_refills_while_the_game_is_shut_keeps_the_odd_seconds_and_stops_at_the_cap()
    {
        using var game = Start(stamina: 1);
        var clock = Profile.StaminaLastSpawnTime;

        // Three whole intervals give 1 + 3 = 4 stamina. The clock moves on by those three only, so
        // the remaining half interval still counts towards the next point.
        game.Restart(secondsAway: 3.5 * ChargeSeconds);
        Assert.Equal((4, clock + 3 * ChargeSeconds), (Profile.Stamina.Value, Profile.StaminaLastSpawnTime));

        // Twice the time needed to fill up must still end at the cap.
        game.Restart(secondsAway: 2.0 * Cap * ChargeSeconds);
        Assert.Equal(Cap, Profile.Stamina.Value);
    }

    [Fact]
    public void The_refill_starts_when_stamina_leaves_the_cap_and_further_spending_does_not_restart_it()
    {
        using var game = Start();
        // Time spent at the cap earns nothing. The refill clock must start at the moment of the
        // first spending, not ten intervals earlier.
        game.Clock.Advance(10 * ChargeSeconds);
        var leftCap = GameTime.Get();

        MGameManager.Instance.ConsumeStamina(1);
        game.Run(2);
        // This second spending comes two seconds later and must leave the refill clock at leftCap.
        MGameManager.Instance.ConsumeStamina(1);
        game.Restart();

        Assert.Equal((Cap - 2, leftCap), (Profile.Stamina.Value, Profile.StaminaLastSpawnTime));
    }

    /// <summary>
    /// From 1 the stamina rises to the cap, while 1000 stays at 1000, because a level only ever
    /// lifts it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(1000)]
    public void Two_levels_at_once_pay_the_higher_ones_gold_and_fill_the_stamina_without_lowering_it(int stamina)
    {
        using var game = Start(stamina);
        var (gold, third) = (Profile.Gold.Value, DataManager.Instance.GetLevelData(3)!);

        // The experience in the level 2 row is enough to leave level 2 behind, so one reward lifts
        // the profile from level 1 to 3. Only level 3's gold is paid.
        MGameManager.Instance.AddStageRewards(0, [Row(ITEM_TYPE.EXP, DataManager.Instance.GetLevelData(2)!.exp)]);
        game.Restart();

        Assert.Equal((3, third.unlockslot), (Profile.Level.Value, Profile.UnitSlotCount.Value));
        Assert.Equal((gold + third.goldreward, Math.Max(stamina, Cap)), (Profile.Gold.Value, Profile.Stamina.Value));
    }

    [Fact]
    public void Stage_rewards_of_every_type_are_granted_and_saved()
    {
        const int Imp = 5;
        using var game = Start(stamina: 1);
        var (gold, clock) = (Profile.Gold.Value, Profile.StaminaLastSpawnTime);

        MGameManager.Instance.AddStageRewards(7,
        [
            Row(ITEM_TYPE.SOUL, 30),
            Row(ITEM_TYPE.GOLD, 120),
            Row(ITEM_TYPE.STAMINA, 5),
            Row(ITEM_TYPE.EXP, 1),
            Row(ITEM_TYPE.UNIT, 3, Imp),
        ]);
        game.Restart();

        // Souls come from both arguments: 7 from the first and 30 from the row. Stamina is 1 + 5 =
        // 6.
        Assert.Equal((37, gold + 120, 6, 1), (Profile.Soul.Value, Profile.Gold.Value, Profile.Stamina.Value, Profile.Exp.Value));
        Assert.Equal(3, UserData.Instance.GetHeroDataByTID(Imp)!.count);
        // Granted stamina moves the refill clock on by one interval for each point, here five.
        Assert.Equal((1, clock + 5 * ChargeSeconds), (Profile.Level.Value, Profile.StaminaLastSpawnTime));
    }

    [Fact]
    public void A_hero_at_the_highest_grade_is_refused_for_that_even_without_pieces_or_souls()
    {
        using var game = Start();
        var hero = UserData.Instance.OwnedHeroes.Single();
        // This changes the live profile and raises the grade without giving pieces or souls. The
        // upgrade then fails on several counts, and the message shows which check comes first.
        Profiles.Party((hero.tid, hero.refData.maxgrade))(UserData.Instance);

        MGameManager.Instance.UpgradeUnit(hero.uid);

        Assert.Equal(LocalizeManager.Instance.GetLocalString("maxGrade"), game.DismissMessage());
        Assert.Equal(hero.refData.maxgrade, hero.grade);
    }

    /// <summary>
    /// Without an argument the game starts at the cap, with no refill under way.
    /// </summary>
    private static Play Start(int? stamina = null) =>
        Play.From(Profiles.AfterTutorial + (user => user.LocalData.Stamina.Value = stamina ?? Cap));

    private static DataManager.StageRewardInfo Row(ITEM_TYPE type, int count, int id = 0) =>
        new() { rewardtype = type, rewardid = id, rewardcount = count };
}
