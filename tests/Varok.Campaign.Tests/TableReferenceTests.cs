/*
 * Checks the loaded tables row by row against each other and against the templates, sprites and
 * screens that their ids and names lead to. Each test opens a game from the after-tutorial profile
 * before it reads a table or builds a template, even where the variable is not used again, and
 * holds it until the method ends. Most checks run inside Assert.All, which goes through the whole
 * table and reports the failing rows together, and which passes on an empty one.
 */
namespace Varok.Campaign.Tests;

/// <summary>Follows every reference that the shipped tables make.</summary>
public class TableReferenceTests
{
    private static MResourceManager Resources => MResourceManager.Instance;

    /// <summary>
    /// Evaluated anew at each use, so it reads the tables of the game that is open then. Ids may
    /// repeat, which does no harm to the lookups made here.
    /// </summary>
    private static IEnumerable<int> HeroIds =>
        Tables.GachalistArray.Select(draw => draw.unitid).Append(Config.DefaultUnit01);

    [Fact]
    public void Every_unit_has_its_grades_and_the_templates_and_pictures_that_it_names()
    {
        using var game = Play.From(Profiles.AfterTutorial);

        Assert.All(Tables.UnitgradeinfoArray, grade => Assert.Contains(grade.unitid, Tables.UnitinfoDic.Keys));
        // Compares sequences, so the rows of a unit must also stand in rising order: with a
        // maxgrade of 3 only 1, 2, 3 passes, while 1, 3, 2 or a doubled 2 fails.
        Assert.All(Tables.UnitinfoArray, unit => Assert.Equal(
            Enumerable.Range(1, unit.maxgrade),
            Tables.UnitgradeinfoArray.Where(row => row.unitid == unit.id).Select(row => row.grade)));
        Assert.All(Tables.UnitinfoArray.Where(unit => unit.prefabname != ""), unit =>
        {
            var body = Resources.GetPrefab(unit.prefabname)!.Build().Get<MBaseObj>();
            // Holds both ways: a listed hero or the castle must build a hero body, and a unit that
            // is neither must not.
            Assert.Equal(HeroIds.Contains(unit.id) || unit.id == GameConfig.VarokCasleID, body is MHeroObj);
            if (body is MEnemyObj)
                Assert.NotNull(Resources.GetBuildResource(unit.deatheffect)?.Build().Find<EffectFeedback>());
            if (unit.unit_type == UNIT_TYPE.TANKER)
                Assert.NotNull(body.Owner.FindBelow<SwordAttackChecker>(includeInactive: true));
        });
        Assert.All(HeroIds, id => Assert.NotNull(Resources.GetSpriteFromAtlas(Tables.UnitinfoDic[id].thumbnailpath)));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Every_attack_can_land_and_has_its_effect_and_projectile()
    {
        using var game = Play.From(Profiles.AfterTutorial);

        // Grades that deal no damage at all are left out, since nothing of theirs has to land.
        Assert.All(Tables.UnitgradeinfoArray.Where(grade => grade.attackdmg + grade.splashdmg > 0), grade =>
        {
            Assert.True(grade.multiattackcount > 0);
            // Splash damage and splash range come together or not at all: a damage of 5 with a
            // range of 0 fails, and so does a range of 2 with no damage.
            Assert.Equal(grade.splashdmg > 0, grade.splashrange > 0);
            // A missing prefab gives null through the ?. and fails just as a prefab without the
            // component does.
            Assert.NotNull(Resources.GetPrefab(grade.boomeffectprefab)?.Build().Find<ExplosionEffect>());
            if (Tables.UnitinfoDic[grade.unitid].unit_type == UNIT_TYPE.ARCHER)
            {
                // Only archers have their projectile looked up, so other units' projectile ids go
                // unchecked. An unknown id throws here, which Assert.All reports as a failure of
                // that grade.
                var projectile = Tables.ProjectileinfoDic[grade.projectileid];
                Assert.NotNull(Resources.GetProjectile(projectile.prefabname)?.Build().Find<ProjectileBase>());
            }
        });
    }

    [Fact]
    public void Every_upgrade_has_a_price_and_makes_the_hero_stronger()
    {
        using var game = Play.From(Profiles.AfterTutorial);

        Assert.All(Tables.UnitgradeinfoArray.Where(grade => grade.grade > 1), after =>
        {
            // The price of a step stands in the row of the grade that is left: going from 2 to 3
            // is paid by row 2. The highest grade's own price is therefore never looked at.
            var before = Tables.GetUnitGrade(after.unitid, after.grade - 1)!;
            Assert.True(before is { upgradepiececnt: > 0, upgradecostcnt: > 0, summoncnt: > 0 });
            Assert.True(after.combatpower > before.combatpower && after.hp > before.hp && after.summoncnt >= before.summoncnt);
            // The two kinds of damage are weighed as a sum, so a grade may trade one for the
            // other: 10 + 0 followed by 4 + 8 passes, as 12 is more than 10.
            Assert.True(after.attackdmg + after.splashdmg > before.attackdmg + before.splashdmg);
        });
    }

    [Fact]
    public void Every_stage_can_be_opened_and_every_wave_arrives_in_time()
    {
        using var game = Play.From(Profiles.AfterTutorial);

        Assert.All(Tables.StageinfoArray, stage =>
        {
            var isWaveStage = UserData.IsWaveStageID(stage.id);
            Assert.NotNull(Catalogue.Store.Load<Template>(stage.prefabname));
            // Zero means that no stage comes before. Otherwise the earlier stage must exist and
            // have a lower id, so a chain of prior stages cannot run in a circle.
            Assert.True(stage.priorstageid == 0 || Tables.StageinfoDic[stage.priorstageid].id < stage.id);
            Assert.True(isWaveStage || game.Get<WorldMap>().GetStageSlotObj(stage.id) is not null);
            Assert.True(isWaveStage || stage.goldproductterm > 0);
            Assert.Equal(isWaveStage, Tables.GetWaveInfoList(stage.id).Count > 0);
            // Waves of 20, 30 and 30 add up to 80, so a limit of 80 fails and 81 passes. A stage
            // without waves sums to 0 and still needs a limit above that.
            Assert.True(Tables.GetWaveInfoList(stage.id).Sum(wave => wave.time) < stage.stagecleartime);
        });
        Assert.All(Tables.WavestageArray, wave =>
            Assert.NotNull(Resources.GetPrefab(Tables.UnitinfoDic[wave.unitid].prefabname)!.Build().Find<MEnemyObj>()));
    }

    [Fact]
    public void Every_reward_is_something_and_has_a_cell_to_show_in()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        // The numbers of cells are read off the opened screens rather than written down here, so
        // the limits below follow the templates.
        var stageCells = game.OpenTab(MainUI.BottomTab.Event).Get<UIChallengeCell>().cellRewardList.Count;
        game.OpenTab(MainUI.BottomTab.Worldmap).Press(game.Get<MainUI>().attendanceButton);
        var dayCells = game.Get<UIAttendanceCell>().uiRewardLists.Count;
        (ITEM_TYPE Type, int Id, int Count)[] rewards =
        [
            .. Tables.StagerewardinfoArray.Select(row => (row.rewardtype, row.rewardid, row.rewardcount)),
            .. Tables.AttendanceArray.Select(row => (row.rewardtype, row.rewardid, row.rewardcount)),
            .. Tables.WorldshiprewardArray.Select(row => (row.rewardtype, row.rewardid, row.rewardcount)),
            .. Tables.PushrewardArray.Select(row => (row.rewardtype, row.rewardid, row.rewardcount)),
        ];

        // An id is checked only for unit rewards, which must be heroes; for the other types only
        // the count is.
        Assert.All(rewards, reward =>
            Assert.True(reward.Count > 0 && (reward.Type != ITEM_TYPE.UNIT || HeroIds.Contains(reward.Id))));
        Assert.All(Tables.StagerewardinfoArray, reward => Assert.Contains(reward.stageid, Tables.StageinfoDic.Keys));
        Assert.All(Tables.StageinfoArray, stage => Assert.InRange(Tables.GetStageRewards(stage.id).Count, 1, stageCells));
        Assert.All(Enumerable.Range(1, Tables.MaxAttendanceDay), day =>
            Assert.InRange(Tables.GetAttendanceInfosByDay(day).Count, 1, dayCells));
        // The length comes from the rows and the keys from the lookup, so a gap in the ids fails.
        Assert.Equal(Enumerable.Range(1, Tables.WorldshiprewardArray.Length), Tables.WorldshiprewardDic.Keys);
        Assert.All(Tables.PushrewardArray, push => Assert.NotNull(DataManager.GetPushRewardTime(push)));
    }

    [Fact]
    public void The_levels_rise_and_open_every_slot_and_the_tutorial_finds_its_rows()
    {
        using var game = Play.From(Profiles.AfterTutorial);

        // Pairs each level with the next, so the first row is only ever the lower half of a pair.
        // Slots may stay or grow by one: 3 to 4 passes, 3 to 5 fails.
        Assert.All(Tables.LevelArray.Zip(Tables.LevelArray.Skip(1)), pair => Assert.True(
            pair.Second.id == pair.Second.level && pair.Second.level == pair.First.level + 1
            && pair.Second.exp > pair.First.exp && pair.Second.unlockslot - pair.First.unlockslot is 0 or 1));
        Assert.Equal(GameConfig.MaxBattlePartyCount, Tables.LevelArray[^1].unlockslot);
        Assert.Equal(Enumerable.Range(1, Tables.TutorialinfoArray.Length), Tables.TutorialinfoArray.Select(step => step.id));
        Assert.All(ValuesOf(TUTO_TYPE.DIALOUGE), id => Assert.Contains(id, Tables.DialogueDic.Keys));
        Assert.All(ValuesOf(TUTO_TYPE.CAMERASTAGEMOVE), id => Assert.Contains(id, Tables.StageinfoDic.Keys));

        // The tutorial's summon must bring somebody new to put in the party.
        Assert.DoesNotContain(Tables.GachalistArray, draw => draw.unitid == Config.DefaultUnit01);

        // Parses value1 only for steps of the wanted type; a value there that is not a whole
        // number throws and fails the test.
        static IEnumerable<int> ValuesOf(TUTO_TYPE type) =>
            Tables.TutorialinfoArray.Where(step => step.tutotype == type).Select(step => int.Parse(step.value1));
    }
}
