/*
 * Covers loading the tables and the lookups built on them. Tests replace or extend entries of
 * SmallWorld.Tables before calling Start, since the loading happens there, then query Tables or
 * ConfigTable and read the log. A damaged table is logged and the start goes on, while a missing
 * one throws. The rows of ConfigTable differ from the others in that they name fields of one
 * object.
 */
namespace Varok.Tests.Data;

public sealed class DataManagerTests
{
    /// <summary>
    /// The three texts fail by a repeated id, a weight that is no number, and a missing second
    /// line.
    /// </summary>
    [Theory]
    [InlineData("id|weight\n-\n1|5\n1|6")]
    [InlineData("id|weight\n-\n1|heavy")]
    [InlineData("id|weight")]
    public void A_damaged_table_is_named_and_stays_empty_while_later_ones_load(string text)
    {
        // The nested initializer sets one entry in the existing dictionary, so the other small
        // tables stay in place.
        using var world = new SmallWorld { Tables = { ["GachaList"] = text } };
        world.Start();

        Assert.Empty(Tables.GachalistArray);
        Assert.Null(Tables.GetGachaListData(1));
        Assert.Equal(300, Tables.GetLevelData(2)!.exp);
        Assert.Equal(["Table Load Failed GachaList", "table doesnt contain id 1"], world.Problems);
    }

    [Theory]
    [InlineData("Localization")]
    [InlineData("Level")]
    [InlineData("ConfigTable")]
    public void A_missing_table_stops_the_start_and_is_named(string name)
    {
        // A null entry reaches the loader as null, unlike an absent one, which is served as a
        // table without rows.
        using var world = new SmallWorld { Tables = { [name] = null } };

        Assert.Contains(name, Assert.Throws<FileNotFoundException>(world.Start).Message);
    }

    [Theory]
    [InlineData("GachaList", "id|weight\n-", "Table GachaList seems to be cut short.")]
    [InlineData("GachaList", "id|weight\n-\n1|5\n2", "Table GachaList seems to be cut short.")]
    [InlineData("ConfigTable", "name|type|value\n-\nmaxItemCount|int|1",
        "Table ConfigTable gives no value for test01, maxGold, ")]
    public void A_table_that_has_lost_its_end_is_named(string name, string text, string warning)
    {
        using var world = new SmallWorld { Tables = { [name] = text } };
        world.Start();

        Assert.Contains(world.Lines, line => line.StartsWith(warning));
    }

    [Fact]
    public void Bad_constants_are_named_and_leave_the_rest_alone()
    {
        using var world = new SmallWorld();
        // The field decides the conversion, not the type column, so 6.5 becomes 6 in spite of
        // "string". The lowercase name is refused, and GoldDefault keeps the 300 of its earlier
        // row.
        world.Tables["ConfigTable"] +=
            "\nStageStartCost|string|6.5\nstagestartcost|int|9\nGoldDefault|int\nmaxGold|int|x\nnew|int||";
        world.Start();

        Assert.Equal((6, 300), (ConfigTable.Instance.StageStartCost, ConfigTable.Instance.GoldDefault));
        Assert.Equal(
            ["stagestartcost invalid", "GoldDefault invalid", "maxGold invalid"],
            world.Lines.Where(line => line.EndsWith("invalid")));
    }

    [Fact]
    public void Constants_from_a_listing_are_taken_unconverted_and_must_exist()
    {
        var config = new ConfigTable();

        Load("maxGold", 7);

        Assert.Equal(7, config.maxGold);
        Assert.Throws<ArgumentException>(() => Load("maxGold", "7"));
        Assert.Throws<MissingFieldException>(() => Load("maxgold", 7));

        void Load(string name, object value) => config.LoadConfig(new() { [name] = new() { ["value"] = value } });
    }

    [Fact]
    public void Summons_follow_the_weights()
    {
        using var world = new SmallWorld { Tables = { ["GachaList"] = "id|weight\n-\n1|0\n2|1\n3|3\n4|0" } };
        world.Start();

        var draws = Tables.GenerateGachaResultList(4000).CountBy(id => id).ToDictionary();

        Assert.Equal([2, 3], draws.Keys.Order());
        // Weights 1 and 3 make 1000 of 4000 draws expected for id 2, with a standard deviation of
        // about 27, so the range leaves room for chance.
        Assert.InRange(draws[2], 900, 1100);
        Assert.Empty(Tables.GenerateGachaResultList(-1));
    }

    [Fact]
    public void Levels_slots_waves_and_lines_come_from_the_right_rows()
    {
        using var world = new SmallWorld();
        world.Tables["WaveStage"] = "id|stageid\n-\n3|999\n2|1000\n1|999";
        world.Tables["VarokSay"] = "id\n-\n1\n2\n3";
        world.Start();

        // A row's exp is where its level ends: 99 is still level 1, 100 is level 2, and past the
        // last row the level stays 3.
        Assert.Equal([1, 1, 2, 2, 3, 3], new long[] { 0, 99, 100, 299, 600, 10000 }.Select(Tables.ConvertExpToLevel));
        // Levels 2 and 3 both list slot 3 and the lower one is the answer; a slot in no row gives
        // -1.
        Assert.Equal([-1, 1, 2, -1], Enumerable.Range(1, 4).Select(Tables.GetUnlockLevelBySlotIndex));
        Assert.Equal([1, 3], Tables.GetWaveInfoList(999).Select(row => row.id));
        // The last of the three lines is not drawn. A hundred draws make it practically impossible
        // to miss one of the other two.
        Assert.Equal([1, 2], Enumerable.Range(0, 100).Select(_ => Tables.GetRandomVarokSay()!.id).Distinct().Order());
    }

    [Fact]
    public void The_due_push_reward_with_the_highest_id_is_offered_by_UTC_and_only_once()
    {
        // Read as Seoul time, nine hours ahead of UTC, the three valid times would already be due
        // and id 3 would come first.
        using var world = new SmallWorld { Clock = { TimeZone = TimeZoneInfo.FindSystemTimeZoneById("Asia/Seoul") } };
        world.Tables["PushReward"] = "id|time\n-\n1|2026-12-26 11:50:00\n2|2026-12-26 11:00:00\n3|2026-12-26 12:00:00\n4|soon";
        var save = world.Start().LocalData;

        Assert.Equal(2, Tables.GetAvailablePushReward()!.id);
        // Ten minutes ago is the time of reward 1, so a reward dated exactly at the last claim no
        // longer counts.
        save.LastPushRewardedTime = GameTime.Get() - 600;
        Assert.Null(Tables.GetAvailablePushReward());
        world.Clock.Advance(1);
        Assert.Equal(3, Tables.GetAvailablePushReward()!.id);
    }
}
