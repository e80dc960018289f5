/*
 * Moves the battle camera with real taps and drags and reads from FollowTarget whom it follows,
 * where null means that the camera is free. Most of the tests first make units harmless, so that
 * no death changes the target while the seconds are counted; this is done before the stage starts.
 * OtherHeroInView and OpenGround look for a point to tap at the moment of the call, so they must
 * be called again once the camera has moved.
 */
using static Varok.Journeys.Tests.Battles;

namespace Varok.Journeys.Tests;

/// <summary>Where the camera looks in a battle, and where the player's taps go after the boss intro.</summary>
public class BattleCameraJourneys
{
    /// <summary>Just over the free camera's two seconds, counted from the gesture that freed it.</summary>
    private const double PartyFollowedAgainSeconds = 2.2;

    /// <summary>
    /// Paired with the 2.2 s above: still free at 1.8 s and following 0.4 s later pins the return
    /// to that gap.
    /// </summary>
    private const double StillFreeSeconds = 1.8;

    /// <summary>
    /// Read anew at each use, since each test makes its own game.
    /// </summary>
    private static MCameraManager CameraManager => MCameraManager.Instance;

    [Theory]
    [InlineData(nameof(PausePopup))]
    [InlineData(nameof(ExplosionEffect))]
    public void After_an_intro_that_ran_to_its_end_the_first_tap_reaches_what_it_was_aimed_at(string shown)
    {
        using var game = Play.From(Veteran);
        MakeEnemiesHarmless();
        MakeHeroesHarmless();
        // Lets the intro play out by itself, where the other tests skip it.
        game.EnterStage(12).Run(3);
        var hud = game.Get<InGameUI>();

        // The pause button stands for taps on the HUD, the middle of the screen for taps on the
        // field.
        game.Click(shown == nameof(PausePopup) ? Play.ScreenPoint(hud.pauseBtn.Owner) : Display.Size / 2);
        game.Step();

        Assert.NotNull(shown == nameof(PausePopup) ? game.Find<PausePopup>() : game.Find<ExplosionEffect>());
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData("ground")]
    [InlineData("enemy")]
    [InlineData("drag")]
    public void After_a_tapped_hero_a_free_camera_returns_to_the_first_living_hero_two_seconds_later(string freedBy)
    {
        using var game = Play.From(Profiles.Late);
        MakeEnemiesHarmless();
        MakeHeroesHarmless();
        game.Start(2).SkipIntro();
        var leader = CameraManager.FollowTarget;
        game.Click(OtherHeroInView(leader).Owner);
        var tapped = CameraManager.FollowTarget;
        // Keeps the tap and the freeing gesture a second apart. If the two seconds ran from the
        // tap, the camera would be back too early for the check at 1.8 s.
        game.Run(1);

        switch (freedBy)
        {
            case "ground":
                game.Click(OpenGround());
                break;
            case "enemy":
                game.Click(game.BringEnemyIntoView().Owner);
                break;
            default:
                var from = OpenGround();
                game.Drag(from, from + new Vector2(0, 120));
                break;
        }

        Assert.NotNull(tapped);
        // Without this the last check could pass with a camera that had never left the leader.
        Assert.NotSame(leader, tapped);
        game.Run(StillFreeSeconds);
        Assert.Null(CameraManager.FollowTarget);
        game.Run(PartyFollowedAgainSeconds - StillFreeSeconds);
        Assert.Same(leader, CameraManager.FollowTarget);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_hero_tapped_while_another_is_followed_is_followed_in_its_place_for_good()
    {
        using var game = Play.From(Profiles.Late);
        MakeEnemiesHarmless();
        MakeHeroesHarmless();
        game.Start(2).SkipIntro();
        var leader = CameraManager.FollowTarget;
        var first = OtherHeroInView(leader);
        game.Click(first.Owner);
        // Gives the camera time to move to the first hero, because who is in view for the second
        // tap depends on it.
        game.Run(1);

        // Its press frees the camera, as any press on the field does, and its release takes it again.
        var second = OtherHeroInView(leader, first.Owner);
        game.Click(second.Owner);
        // At 4.4 s, a return to the leader that the press had set going would long have happened.
        game.Run(PartyFollowedAgainSeconds * 2);

        Assert.Same(second.Owner, CameraManager.FollowTarget);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_tapped_hero_is_followed_until_it_dies_and_then_the_first_living_hero_is_followed_at_once()
    {
        using var game = Play.From(Profiles.Late);
        MakeHeroesHarmless();
        game.Start(2).SkipIntro();
        var leader = CameraManager.FollowTarget;
        var tapped = OtherHeroInView(leader);
        game.Click(tapped.Owner);
        game.Run(5);
        Assert.Same(tapped.Owner, CameraManager.FollowTarget);

        // One hit is now enough. Enemies keep their damage in this test, because an enemy's blow
        // has to kill.
        tapped.UnitData.hp = 1;
        Arena.Hit(tapped, Scene.FindAll<MEnemyObj>().First(enemy => !enemy.UnitData.isDead));
        Assert.True(tapped.UnitData.isDead);
        // Three frames are far less than the two seconds of a free camera, so the change must come
        // from the death.
        game.Step(3);

        Assert.Same(leader, CameraManager.FollowTarget);
    }

    [Fact]
    public void A_follow_that_a_free_camera_started_again_ends_with_the_battle()
    {
        using var game = Play.From(Profiles.Late);
        game.Start(2).SkipIntro();
        game.Click(OtherHeroInView(CameraManager.FollowTarget).Owner);
        game.Click(OpenGround());

        game.RunUntil(() => Manager.gameState == GameConfig.GameState.BossDefeatEffect, withinSeconds: 180);
        // Gathers the target of each frame up to the result, so a hero followed for a single frame
        // is caught too.
        var followed = new HashSet<SceneObject?>();
        while (game.Find<GameResultPopup>() is null)
        {
            game.Step();
            followed.Add(CameraManager.FollowTarget);
        }

        // Waits past the two seconds once more, in case a return is still pending when the result
        // opens.
        game.Run(PartyFollowedAgainSeconds * 2);
        followed.Add(CameraManager.FollowTarget);
        Assert.DoesNotContain(followed, target => target?.Find<MHeroObj>() is not null);
    }

    /// <summary>
    /// The screen is 540 by 960, so the bounds keep the tap off its edges. The ray must hit this
    /// very hero, or a unit in front would take the tap. First throws when no hero qualifies.
    /// </summary>
    private static MHeroObj OtherHeroInView(params SceneObject?[] taken) =>
        Scene.FindAll<MHeroObj>().Where(hero => !taken.Contains(hero.Owner)).First(hero =>
            Play.ScreenPoint(hero.Owner) is { X: > 20 and < 520, Y: > 100 and < 860 } point
            && CameraManager.TryGetRayCastObject(point, GameConfig.UnitLayerMask) == hero.Owner);

    /// <summary>A point of the field with neither a unit nor a part of the HUD on it.</summary>
    private static Vector2 OpenGround() =>
        (from y in Enumerable.Range(0, 14)
         from x in Enumerable.Range(0, 8)
         select new Vector2(60 + 60 * x, 160 + 50 * y))
        .First(point => UiEvents.Raycast(point) is null
            && CameraManager.TryGetRayCastObject(point, GameConfig.UnitLayerMask) is null
            && CameraManager.TryGetRayCastHitPoint(point, GameConfig.GroundLayerMask).IsFinite());
}
