/*
 * Follows a new profile through ordinary play: heroes and upgrades, party slots, stages and
 * attendance. Each test starts a SmallWorld without a save, calls UserData and compares the result
 * with values worked out from the small tables. Time is moved with world.Clock.Advance, so due
 * times can be compared exactly.
 */
namespace Varok.Tests.Data;

public sealed class UserDataTests
{
    [Fact]
    public void A_new_game_has_one_hero_in_the_first_slot_and_is_not_saved_yet()
    {
        using var world = new SmallWorld();
        var user = world.Start();
        var save = user.LocalData;

        var hero = Assert.Single(user.OwnedHeroes);
        Assert.Equal((1000, 1, 1, 1, 100), (hero.uid, hero.tid, hero.grade, hero.count, hero.hp));
        Assert.Equal([1000, -1, -1, -1, -1, -1], save.BattlePartyDic.Values);
        // uidSeed is the next uid to hand out, now that the first hero has 1000; the two slots
        // come from the row of level 1.
        Assert.Equal((1001, 300, 25, 2), (save.uidSeed, save.Gold.Value, save.Stamina.Value, save.UnitSlotCount.Value));
        Assert.Equal((100, -1), (user.BattlePower, user.OfflineTimeSeconds));
        Assert.Equal([2, 4, 1], [user.NextGameSpeed(), user.NextGameSpeed(), user.NextGameSpeed()]);
        Assert.Empty(Directory.GetFiles(world.DataFolder));
    }

    [Fact]
    public void Copies_pay_for_an_upgrade_that_counts_at_once()
    {
        using var world = new SmallWorld();
        var user = world.Start();
        user.LocalData.Soul.Value = 25;

        // Two copies raise the count of hero 1000 to 3, and the upgrade takes 2 of them and 20
        // soul. The returned record is the live one, so it shows the new grade afterwards.
        var hero = user.AddHeroData(1, 2);
        user.UpgradeHero(1000);

        Assert.Equal((1000, 2, 1, true), (hero.uid, hero.grade, hero.count, hero.IsMaxGrade));
        Assert.Equal((5, 140), (user.LocalData.Soul.Value, user.BattlePower));
    }

    [Fact]
    public void The_party_takes_only_as_many_as_the_level_allows()
    {
        using var world = new SmallWorld();
        var user = world.Start();
        var (second, third) = (user.AddHeroData(2, 1).uid, user.AddHeroData(50, 1).uid);

        Assert.Equal((1, -1), (user.AddBattleParty(second), user.AddBattleParty(third)));
        // The third hero was refused a slot, so this removal must change nothing.
        user.RemoveBattleParty(user.GetPartySlotIndexByUID(third));
        user.LocalData.Level.Value = 2;
        Assert.Equal(2, user.AddBattleParty(third));
        user.RemoveBattleParty(0);

        // Emptying slot 0 moves nobody up. Unit 50 has no combat power, so the 30 is the second
        // hero's alone.
        Assert.Equal([-1, second, third, -1, -1, -1], user.LocalData.BattlePartyDic.Values);
        Assert.Equal((2, 30, 0), (user.GetBattlePartyCount(), user.BattlePower, user.FindEmptySlot()));
    }

    [Fact]
    public void Stages_open_in_turn_and_a_second_win_keeps_the_harvest_time()
    {
        using var world = new SmallWorld();
        var user = world.Start();
        // 60 seconds is the goldproductterm of stage 1.
        var due = GameTime.Get() + 60;

        user.ClearStage(1000);
        Assert.Equal(1, user.GetLatestStage());
        user.ClearStage(1);
        user.ClearStage(3);
        world.Clock.Advance(30);
        user.ClearStage(1);

        // Stage 3 is locked in spite of its win, because stage 2, which comes before it, is not
        // cleared.
        Assert.Equal(
            [StageStatus.Occupation, StageStatus.Normal, StageStatus.Lock], Enumerable.Range(1, 3).Select(user.GetStageStatus));
        Assert.Equal((3, due), (user.GetLatestStage(), user.GetStageData(1)!.goldharvestTime.Value));
    }

    [Fact]
    public void Attendance_advances_one_day_for_any_absence_and_stops_at_the_last()
    {
        using var world = new SmallWorld();
        var user = world.Start();
        // An early tutorial step would make the restart at the end begin a new game.
        user.LocalData.CurrTutorialID = GameConfig.LastTutorial;
        user.LocalData.AttendanceRewardedDic[1] = 1;

        Assert.Equal((1, false), CheckAfter(hours: 11.99));
        Assert.Equal((2, true), CheckAfter(hours: 72));
        Assert.Equal((2, true), CheckAfter(hours: 0));
        // The hours now add up to 84, seven times 12: days fall due on a twelve-hour grid counted
        // from the start, not twelve hours after the last visit.
        Assert.Equal((3, true), CheckAfter(hours: 0.01));
        Assert.Equal((3, true), CheckAfter(hours: 24));
        // The test asks for no save, so the day must already have been stored.
        Assert.Equal(3, world.Start().LocalData.AttendanceDay);

        (int, bool) CheckAfter(double hours)
        {
            world.Clock.Advance(hours * 3600);
            user.CheckAttendance();
            return (user.LocalData.AttendanceDay, user.HasAttendacneReward());
        }
    }
}
