/*
 * Checks that a stored profile survives loading, saving and damage. StartFrom puts bytes where the
 * live save belongs and starts a SmallWorld, Edited and Scrambled build damaged bytes from a
 * fixture, AssertPlayable tests the result and KeptSaves reads the copies set aside. A save that
 * cannot be read leads to a new game, one with bad values is mended, and in both cases the bytes
 * received are kept. Expected numbers depend on the small tables and on the fixture, whose two
 * heroes have uids 1000 and 1001.
 */
using System.Text;
using System.Text.RegularExpressions;
using Varok.DevTools.Tables;

namespace Varok.Tests.Data;

public sealed class SaveFileTests
{
    /// <summary>Saved an hour before the headless clock's start. Every later version must still load it.</summary>
    private static readonly byte[] Fixture = File.ReadAllBytes(
        Path.Combine(TableGenerator.FindRoot(AppContext.BaseDirectory), "tests/Varok.Tests/Data/Fixtures/LocalData"));

    /// <summary>
    /// EncryptXOR undoes itself, so the same call reads the stored text here and writes it in
    /// Scrambled. Static fields are initialised from top to bottom, so this one must stay below
    /// Fixture.
    /// </summary>
    private static readonly string FixtureJson = Utill.EncryptXOR(Encoding.UTF8.GetString(Fixture))!;

    [Fact]
    public void A_stored_save_loads_and_is_written_back_byte_for_byte()
    {
        using var world = new SmallWorld();
        var user = StartFrom(world, Fixture);

        Assert.Equal((5_000_000_000, 2), (user.LocalData.Gold.Value, user.LocalData.Level.Value));
        // Power is 140 for hero 1000 at grade 2 plus 30 for hero 1001; the 3600 seconds are the
        // hour between the save and the clock's start.
        Assert.Equal((170, 3600, 2), (user.BattlePower, user.OfflineTimeSeconds, user.GetLatestStage()));
        // Turns game time back to the saved login, so that times written by the save come out as
        // in the fixture.
        GameTime.Init(user.LocalData.LastLoginTime);
        user.SaveLocalData();

        Assert.Equal(Fixture, File.ReadAllBytes(Assert.Single(Directory.GetFiles(world.DataFolder))));
    }

    /// <summary>
    /// Step 18 still counts as tutorial and starts over with the default 300 gold; step 19 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(18, false, 300, 0)]
    [InlineData(18, true, 300, 1)]
    [InlineData(19, true, 5_000_000_000, 0)]
    public void A_tutorial_save_starts_over_but_is_kept_if_it_had_come_further(int step, bool isFurther, long gold, int kept)
    {
        using var world = new SmallWorld();
        var earlier = StartFrom(world, Fixture);
        earlier.LocalData.CurrTutorialID = step;
        if (!isFurther)
            (earlier.LocalData.StageClearDic, earlier.LocalData.AttendanceRewardedDic) = ([], []);
        earlier.SaveLocalData();

        Assert.Equal(gold, world.Start().LocalData.Gold.Value);
        Assert.Equal(kept, KeptSaves(world).Length);
    }

    [Fact]
    public void Unreadable_saves_are_moved_aside_and_none_overwrites_another()
    {
        using var world = new SmallWorld();
        // In order: no bytes, a cut file, unscrambled text, a null document, a null amount, more
        // keys than values, and a repeated uid.
        byte[][] damaged =
        [
            [], Fixture[..100], Encoding.UTF8.GetBytes(FixtureJson), Edited("^.*$", "null"), Edited("\\{\"value\":75}", "null"),
            Edited("\"keys\":\\[1]", "\"keys\":[1,2]"), Edited("\\[1000,1001]", "[1000,1000]"),
        ];

        foreach (var bytes in damaged)
        {
            var user = StartFrom(world, bytes);
            Assert.Equal(300, user.LocalData.Gold.Value);
            Assert.Contains(world.Lines, line => line.Contains("kept as"));
            user.SaveLocalData();
        }

        // The copies are read sorted by path, so their names must sort in the order of keeping.
        Assert.Equal(damaged, KeptSaves(world));
    }

    /// <summary>
    /// The last number is the party's power: 170 while both heroes keep their slots, 140 when slot
    /// 2 loses hero 1001, and 100 when the hero list is gone and a starter takes over. Grade 9
    /// still gives 170 because it comes down to 2, the highest grade of that unit.
    /// </summary>
    [Theory]
    [InlineData("\"Level\":\\{\"value\":2", "\"Level\":{\"value\":77", 170)]
    [InlineData("\"value\":75", "\"value\":-75", 170)]
    [InlineData("\"uidSeed\":1002", "\"uidSeed\":1001", 170)]
    [InlineData("\"uidSeed\":1002", "\"uidSeed\":2147483647", 170)]
    [InlineData("\"grade\":2", "\"grade\":9", 170)]
    [InlineData("\"AttendanceDay\":2", "\"AttendanceDay\":-4", 170)]
    [InlineData("\"Stamina\":", "\"Stamino\":", 170)]
    [InlineData("\\[1000,-1,1001", "[1000,1000,1001", 170)]
    [InlineData("\\[1000,-1,1001", "[1000,-1,4242", 140)]
    [InlineData("\\[0,1,2,3,4,5]", "[0,1,9,3,4,5]", 140)]
    [InlineData("\\{\"uid\":1001.*?}", "null", 140)]
    [InlineData("\\{\"stageID\":2.*?}}", "null", 170)]
    [InlineData("\"HeroDataDic\":.*?]},", "", 100)]
    public void A_save_that_does_not_hold_together_is_mended_and_the_original_kept(string pattern, string absurd, int power)
    {
        using var world = new SmallWorld();
        var bytes = Edited(pattern, absurd);

        var user = StartFrom(world, bytes);

        Assert.Equal((5_000_000_000, power), (user.LocalData.Gold.Value, user.BattlePower));
        AssertPlayable(user);
        user.SaveLocalData();
        // This second start must find nothing left to mend: another kept copy would fail the next
        // assertion.
        world.Start();
        Assert.Equal([bytes], KeptSaves(world));
    }

    [Fact]
    public void Heroes_and_stages_without_rows_are_passed_over_until_their_rows_return()
    {
        using var world = new SmallWorld();
        var (units, stages) = (world.Tables["Unitinfo"], world.Tables["StageInfo"]);
        // Only row 1 stays, so hero 1001, which is of unit 2, and stage 2 lose their rows.
        world.Tables["Unitinfo"] = world.Tables["StageInfo"] = "id\n-\n1";

        var user = StartFrom(world, Fixture);
        Assert.Equal([1000], user.OwnedHeroes.Select(hero => hero.uid));
        Assert.Equal((-1, 1), (user.GetBattlePartyUIDByIndex(2), user.GetLatestStage()));
        Assert.Null(user.GetHeroData(1001));
        // Saving while they are hidden shows that their records are still written; otherwise the
        // last start could not bring them back.
        user.SaveLocalData();

        (world.Tables["Unitinfo"], world.Tables["StageInfo"]) = (units, stages);
        user = world.Start();
        Assert.Equal((2, 2), (user.OwnedHeroes.Count(), user.GetLatestStage()));
    }

    [Fact]
    public void Damaged_tables_take_nothing_from_the_profile()
    {
        using var world = new SmallWorld();
        // With no rows to compare against, limiting level, day or grade to what the table offers
        // would wipe them.
        world.Tables["Level"] = world.Tables["Attendance"] = world.Tables["UnitGradeInfo"] = "";

        var save = StartFrom(world, Fixture).LocalData;

        Assert.Equal((2, 2), (save.Level.Value, save.AttendanceDay));
        Assert.Equal([(2, 3), (1, 1)], save.HeroDataDic.Values.Select(hero => (hero.grade, hero.count)));
    }

    [Fact]
    public void No_random_damage_stops_the_start_or_loses_the_file()
    {
        const int Saves = 500;
        using var world = new SmallWorld();
        var random = new Random(7);
        var numbers = Regex.Matches(FixtureJson, "-?[0-9]+");
        string[] absurd = ["0", "-1", "1000", "2147483647", "-2147483648", "9223372036854775807", "-9223372036854775808", "null"];

        for (var i = 0; i < Saves; i++)
        {
            var (number, value) = (numbers[random.Next(numbers.Count)], absurd[random.Next(absurd.Length)]);
            var bytes = Fixture.ToArray();
            // Even rounds flip one bit of the scrambled bytes; odd rounds leave the layout alone
            // and swap one number for an extreme value, so that checks behind the parser are
            // reached too.
            if (i % 2 == 0)
                bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
            else
                bytes = Scrambled(FixtureJson.Remove(number.Index, number.Length).Insert(number.Index, value));

            var user = StartFrom(world, bytes);

            AssertPlayable(user);
            var files = Directory.GetFiles(world.DataFolder);
            // The bytes may still be the live save or may have become a kept copy; either will do.
            Assert.Contains(bytes, files.Select(File.ReadAllBytes));
            Array.ForEach(files, File.Delete);
        }
    }

    [Fact]
    public void A_refused_save_keeps_the_old_file_and_the_game_and_says_so()
    {
        using var world = new SmallWorld();
        var user = StartFrom(world, Fixture);
        var draft = Path.Combine(world.DataFolder, ".LocalData.tmp");
        user.LocalData.Gold.Value = 1;

        // A folder in the place of the draft makes writing it fail.
        Directory.CreateDirectory(draft);
        AssertRefused();
        Directory.Delete(draft);
        if (OperatingSystem.IsLinux())
        {
            // Writing to /dev/full fails for lack of space, as on a full disk. The test does not
            // remove the link, so the next save has to get past it by itself.
            File.CreateSymbolicLink(draft, "/dev/full");
            AssertRefused();
        }

        user.SaveLocalData();
        Assert.Equal(1, world.Start().LocalData.Gold.Value);

        void AssertRefused()
        {
            world.Logged.Clear();
            user.SaveLocalData();
            Assert.StartsWith("The profile could not be saved", Assert.Single(world.Problems));
            Assert.Equal(Fixture, File.ReadAllBytes(UserData.LocalFilePath));
        }
    }

    [Fact]
    public void A_clock_set_back_a_year_grants_nothing_and_makes_no_wait_longer_than_usual()
    {
        using var world = new SmallWorld();
        // The fixture's times now lie almost a year ahead.
        world.Clock.UtcNow = world.Clock.UtcNow.AddYears(-1);

        var user = StartFrom(world, Fixture);
        user.CheckAttendance();

        var (save, now) = (user.LocalData, GameTime.Get());
        Assert.Equal((0, 2, 12), (user.OfflineTimeSeconds, save.AttendanceDay, save.Stamina.Value));
        long[] times =
        [
            save.StaminaLastSpawnTime, user.GetStageData(2)!.goldharvestTime.Value, save.ShipRewardableTime,
            save.FreeGachaRewardableTime, save.NextAttendanceTime, save.SignUpTime,
        ];
        // Counted from now: the 120 seconds of stage 2, the 600 and 1800 of ConfigTable and twelve
        // hours for attendance. Each is one full normal wait, and the two zeros are times pulled
        // back to the present.
        Assert.Equal([0, 120, 600, 1800, 12 * 3600, 0], times.Select(time => time - now));
        Assert.Empty(KeptSaves(world));
    }

    /// <summary>
    /// Fits the small tables alone, which set the upper limits for day and stage. It adds battle
    /// records and a hero, so the profile it is given changes.
    /// </summary>
    private static void AssertPlayable(UserData user)
    {
        var save = user.LocalData;
        var party = save.BattlePartyDic.Values.Where(uid => uid != LocalSaveData.EmptySlot).ToList();
        Assert.Equal([0, 1, 2, 3, 4, 5], save.BattlePartyDic.Keys);
        Assert.Distinct(party);
        Assert.All(party, uid => Assert.Equal(uid, user.AddBattleHeroData(user.GetHeroData(uid)!).uid));
        // Stopping at half the range leaves room for later gains without overflow.
        Assert.All([save.Gold, save.Soul, save.Stamina, save.Exp], amount => Assert.InRange(amount.Value, 0, long.MaxValue / 2));
        Assert.Contains(save.Level.Value, DataManager.Instance.LevelDic);
        Assert.InRange(save.AttendanceDay, 0, 3);
        Assert.InRange(user.OfflineTimeSeconds, -1, GameTime.Get());
        Assert.InRange(save.SignUpTime, 1, GameTime.Get());
        Assert.InRange(user.GetLatestStage(), 1, 3);
        Assert.NotEmpty(user.OwnedHeroes);
        // A seed left at the largest int would wrap to a negative number here and fall below the
        // new uid.
        Assert.InRange(user.AddHeroData(50, 1).uid, 1, save.uidSeed);
    }

    private static UserData StartFrom(SmallWorld world, byte[] save)
    {
        File.WriteAllBytes(UserData.LocalFilePath, save);
        return world.Start();
    }

    /// <summary>
    /// Regex.Replace returns the text unchanged when nothing matches, so the pattern is checked
    /// first; a stale one would otherwise test an undamaged save.
    /// </summary>
    private static byte[] Edited(string pattern, string replacement)
    {
        Assert.Matches(pattern, FixtureJson);
        return Scrambled(Regex.Replace(FixtureJson, pattern, replacement));
    }

    private static byte[] Scrambled(string json) => Encoding.UTF8.GetBytes(Utill.EncryptXOR(json)!);

    /// <summary>
    /// The dot after the name tells a kept copy from the live save, which has none.
    /// </summary>
    private static byte[][] KeptSaves(SmallWorld world) =>
        [.. Directory.GetFiles(world.DataFolder).Where(path => path.Contains("LocalData.")).Order().Select(File.ReadAllBytes)];
}
