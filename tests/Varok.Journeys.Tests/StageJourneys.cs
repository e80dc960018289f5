/*
 * Plays stages through a simulated game: each test builds one from a profile, starts a stage,
 * presses or taps, lets time run, and then checks the scene, Manager's state and the stamina.
 * Start only begins the loading, so a test that needs the battle goes on to SkipIntro or runs
 * until the state or object it wants appears. Changes to the tables or to Config come after the
 * game is built and before the Start that they are meant for. Figures to be compared are read
 * before the action, because the live objects and counters change under the test.
 */
using static Varok.Journeys.Tests.Battles;

namespace Varok.Journeys.Tests;

/// <summary>Getting into a stage, and what the player can do while it runs.</summary>
public class StageJourneys
{
    [Fact]
    public void A_stage_loads_behind_its_screen_shows_the_boss_and_then_brings_the_party()
    {
        using var game = Play.From(Veteran);
        // Read before Start, since the price of the stage is checked as a difference.
        var stamina = Stamina;

        game.Start(2);
        Assert.NotNull(game.Find<LoadingUI>());
        Assert.False(game.CanPress(game.Get<InGameUI>().pauseBtn));

        // Behind the screen the camera already frames the stage as it opens, so that what is painted meanwhile is shown.
        game.RunUntil(() => game.Find<StageObject>() is not null);
        Assert.NotNull(game.Find<LoadingUI>());
        // Taken while the loading screen still covers the stage, and compared below with the view
        // once the screen has gone: the size must be equal and the camera may have moved by 0.5 at
        // most.
        var (framedAt, framedSize) = (Camera.Main.Owner.Position, Camera.Main.Size);

        game.RunUntil(() => game.Find<LoadingUI>() is null);
        var boss = Play.ScreenPoint(Manager.GetEnemyObj(Manager.EnemyBossUID)!.Owner);
        // Clamping leaves a point unchanged only when it lies on the screen, so this says that the
        // boss is in view; an X of -5 would become 0 and fail.
        Assert.Equal(Vector2.Clamp(boss, Vector2.Zero, Display.Size), boss);
        Assert.Equal(framedSize, Camera.Main.Size);
        Assert.InRange(Vector3.Distance(framedAt, Camera.Main.Owner.Position), 0, 0.5f);
        Assert.True(game.Shows(Text(Tables.GetVarokSayData(2)!.saytext)));
        Assert.Empty(User.HeroRecords);

        game.RunUntil(() => Manager.gameState == GameConfig.GameState.InGame);
        Assert.NotNull(Manager.GetHeroObj(User.HeroRecords.First().battleUID));
        Assert.Equal(stamina - Config.StageStartCost, Stamina);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Of_two_enemies_flagged_as_boss_the_later_one_is_the_boss_and_the_stage_opens_on_it()
    {
        using var game = Play.From(Veteran);
        var row = Tables.GetStageInfoData(2)!;
        // Loaded before the row is renamed, because the factory below builds the shipped stage
        // from it and then alters the result.
        var shipped = Catalogue.Store.Load<Template>(row.prefabname)!;
        Catalogue.Store.RegisterTemplate("Stage/TwoBosses", () =>
        {
            var built = shipped.Build();
            // Adds a second flag to the one that the prefab brings. Should FindBelow hit the enemy
            // that is flagged already, the count of two below fails rather than the test passing
            // on a single boss.
            built.Get<StageObject>().enemyObjRoot.FindBelow<MEnemyObj>()!.isEnemyBoss = true;
            return built;
        });
        row.prefabname = "Stage/TwoBosses";

        game.Start(2).RunUntil(() => game.Find<StageObject>() is not null);
        // Noted behind the loading screen, so the check at the end concerns where the camera opens
        // and not where it goes later.
        var opening = Camera.Main.Owner.Position.XY();
        game.RunUntil(() => game.Find<LoadingUI>() is null);

        var stage = game.Get<StageObject>();
        var flagged = stage.enemyObjRoot.AllBelow<MEnemyObj>().Where(enemy => enemy.IsEnemyBoss).ToList();
        Assert.Equal(2, flagged.Count);
        Assert.Equal(flagged[1].UID, Manager.EnemyBossUID);
        Assert.InRange(Vector2.Distance(opening, (flagged[1].Position + stage.FollowOffset).XY()), 0, 0.01f);
    }

    [Fact]
    public void A_press_skips_the_boss_intro_and_strikes_nobody()
    {
        using var game = Play.From(Veteran).Start(2);
        game.RunUntil(() => game.Find<TouchPopup>() is not null);
        // The popup is up but the stage is not yet paid for: the press must bring both the end of
        // the intro and the charge.
        var stamina = Stamina;

        game.Click(Display.Size / 2);
        game.Step();

        Assert.Null(game.Find<TouchPopup>());
        Assert.Null(game.Find<ExplosionEffect>());
        Assert.Equal(stamina - Config.StageStartCost, Stamina);
    }

    [Fact]
    public void The_speed_button_steps_through_its_speeds_and_the_clock_keeps_pace()
    {
        using var game = Play.From(Veteran);
        MakeEnemiesHarmless();
        MakeHeroesHarmless();
        var hud = game.Start(2).SkipIntro().Get<InGameUI>();

        // The battle begins at speed 1, so three presses go once round the cycle and back to 1.
        foreach (var speed in new[] { 2, 4, 1 })
        {
            game.Press(hud.speedBtn);
            var before = SecondsLeft(hud);
            game.Run(3);

            // At speed 4, three seconds of running take 12 off the clock. One second either way is
            // allowed because the label shows whole seconds.
            Assert.InRange(before - SecondsLeft(hud), 3 * speed - 1, 3 * speed + 1);
            Assert.Equal($"×{speed}", Assert.Single(hud.speedBtn.Owner.AllBelow<Label>()).Text);
        }
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_speed_button_comes_with_level_three(int level, bool isOffered)
    {
        using var game = Play.From(Profiles.AfterTutorial + Profiles.Level(level)).Start(1).SkipIntro();

        Assert.Equal(isOffered, game.CanPress(game.Get<InGameUI>().speedBtn));
    }

    [Fact]
    public void A_pause_stops_the_battle_and_either_way_out_brings_the_speed_back()
    {
        using var game = Play.From(Veteran).Start(2).SkipIntro();
        var (hud, hero) = (game.Get<InGameUI>(), game.Get<MHeroObj>());
        // The speed is raised first, so that a return to 2 can be told from a mere reset to 1.
        game.Press(hud.speedBtn).Press(hud.pauseBtn);
        var paused = (SecondsLeft(hud), hero.Position);

        game.Run(3);
        Assert.Equal(paused, (SecondsLeft(hud), hero.Position));

        game.Press("Resume");
        Assert.Equal(2, Time.Scale);
        game.Press(hud.pauseBtn).Press(game.Get<PausePopup>().closeBtn!);
        Assert.Equal(2, Time.Scale);
    }

    [Fact]
    public void A_restart_pays_for_a_fresh_stage_and_a_retreat_leaves_nothing_behind()
    {
        using var game = Play.From(Veteran).Start(2).SkipIntro();
        // The stamina here has already paid for the first start, so the restart must take exactly
        // one more fee. The enemy count must stay the same, which fails if the old records are
        // kept beside the new ones.
        var (hud, first, enemies, stamina) = (game.Get<InGameUI>(), Manager.CurrStageObj!, User.EnemyRecords.Count, Stamina);

        game.Press(hud.pauseBtn).Press("Restart").SkipIntro();
        Assert.True(first.Owner.IsDestroyed);
        Assert.Equal((enemies, stamina - Config.StageStartCost), (User.EnemyRecords.Count, Stamina));

        // Leaves at double speed, so the scale of 1 below proves a reset, and then runs for the
        // stage's whole time limit to let anything left over from the battle show itself.
        game.Press(hud.speedBtn).Press(hud.pauseBtn).Press("Retreat").Run(Tables.GetStageInfoData(2)!.stagecleartime);
        Assert.Equal(1, Time.Scale);
        Assert.Empty(Scene.FindAll<MBaseObj>());
        Assert.Empty(Scene.FindAll<PopupBase>());
        Assert.True(game.CanPress(game.Get<MainUI>().optionButton));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_stage_that_fails_to_load_says_so_and_costs_nothing()
    {
        using var game = Play.From(Veteran);
        var stamina = Stamina;
        Tables.GetStageInfoData(2)!.prefabname = "Stage/missing";

        game.Start(2).Settle();
        Assert.True(game.Shows(Tables.LocalizationDic["stageLoadFailed"].en));
        game.Press("OK");

        Assert.Equal((GameConfig.GameState.MainUI, stamina), (Manager.gameState, Stamina));
        Assert.Contains("Stage/missing", Assert.Single(game.Faults));
        // Another stage must still load after the failure.
        game.Start(1).SkipIntro();
        Assert.Equal(GameConfig.GameState.InGame, Manager.gameState);
    }

    [Fact]
    public void A_tap_strikes_the_field_even_through_the_portrait_but_not_through_a_button()
    {
        using var game = Play.From(Veteran);
        // Without damage from the heroes, the tap alone accounts for the loss of health, which is
        // compared exactly.
        MakeHeroesHarmless();
        var hud = game.Start(2).SkipIntro().Get<InGameUI>();

        game.Click(hud.speedBtn.Owner);
        Assert.Null(game.Find<ExplosionEffect>());
        game.Click(Play.ScreenPoint(hud.varokTalkAnimator.Owner) + new Vector2(0, 60));
        Assert.NotNull(game.Find<ExplosionEffect>());

        var enemy = game.BringEnemyIntoView();
        var health = enemy.UnitData.hp;
        game.Click(enemy.Owner);
        Assert.Equal(health - Tables.GetUnitGrade(10001, 1)!.splashdmg, enemy.UnitData.hp);
    }

    [Fact]
    public void A_tap_where_no_ground_is_found_strikes_nobody_and_still_draws_a_line_from_the_Varok()
    {
        using var game = Play.From(Veteran);
        MakeHeroesHarmless();
        // Without a cool-down, the speech that answers the first tap cannot keep the second tap
        // from being answered.
        Config.ShowVarokSayTextCoolTime = 0;
        var hud = game.Start(2).SkipIntro().Get<InGameUI>();

        // The camera reports a tap only near the last press that found ground, so one at the same point comes first.
        var point = Play.ScreenPoint(game.BringEnemyIntoView().Owner);
        game.Click(point);
        // Lets the speech and the explosion of the first tap pass, so that what is seen afterwards
        // belongs to the second.
        game.RunUntil(() => !hud.varokTalkObject.IsActive && game.Find<ExplosionEffect>() is null);
        var health = Living().Sum(unit => unit.UnitData.hp);
        Scene.Roots.Single(root => root.Layer == GameConfig.GroundLayer).IsActive = false;

        game.Click(point);

        Assert.True(hud.varokTalkObject.IsActive);
        Assert.Equal(health, Living().Sum(unit => unit.UnitData.hp));
        Assert.Null(game.Find<ExplosionEffect>());
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_camera_stays_with_a_tapped_hero()
    {
        using var game = Play.From(Profiles.Late);
        MakeEnemiesHarmless();
        MakeHeroesHarmless();
        game.Start(2).SkipIntro();
        var camera = MCameraManager.Instance;
        var leader = camera.FollowTarget;
        // Picks a hero well inside the screen whom a ray from that point really hits. One hidden
        // behind another unit would pass the tap on to that unit.
        var other = Scene.FindAll<MHeroObj>().Where(hero => hero.Owner != leader).First(hero =>
            Play.ScreenPoint(hero.Owner) is { X: > 20 and < 520, Y: > 20 and < 860 } point
            && camera.TryGetRayCastObject(point, GameConfig.UnitLayerMask) == hero.Owner);

        game.Click(other.Owner);
        var tapped = camera.FollowTarget;
        game.Run(5);

        Assert.NotNull(tapped);
        Assert.NotSame(leader, tapped);
        Assert.Same(tapped, camera.FollowTarget);
    }

    /// <summary>
    /// The label holds minutes and seconds, and the prefix supplies the hours: "1:30" becomes
    /// "0:1:30", which is 90 seconds. Without it, TimeSpan would read an hour and a half.
    /// </summary>
    private static int SecondsLeft(InGameUI hud) => (int)TimeSpan.Parse($"0:{hud.tileLeftText.Text}").TotalSeconds;

    [Fact]
    public void The_Varok_opens_the_battle_and_answers_a_strike_only_after_his_cool_down()
    {
        using var game = Play.From(Veteran);
        MakeEnemiesHarmless();
        MakeHeroesHarmless();
        var (opening, coolDown) = (Tables.GetVarokSayData(2)!, Config.ShowVarokSayTextCoolTime = 10);

        game.Start(2).SkipIntro();
        var hud = game.Get<InGameUI>();
        Assert.True(game.Shows(Text(opening.saytext)));

        // Once the opening line has had its time, the talk object should be hidden, and a strike
        // within the ten seconds must leave it so.
        game.Run(opening.showtime);
        game.Click(Display.Size / 2);
        Assert.False(hud.varokTalkObject.IsActive);

        game.Run(coolDown);
        game.Click(Display.Size / 2);
        Assert.True(hud.varokTalkObject.IsActive && hud.varokTalkText.Text != "");
    }
}
