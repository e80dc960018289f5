/*
 * Runs whole stages with timed waves: where and when raiders appear, which kill wins the battle,
 * what loses it and what a restart resets. A wave is given as its delay in seconds, the fighter,
 * the number of them and their power in percent. UserData's EnemyRecords grows with each enemy
 * that appears, so the tests use its count to see a wave arrive.
 */
using static Varok.Foundation.GameConfig.GameState;

namespace Varok.Tests.Battle;

public class WaveTests
{
    private static readonly Fighter Raider = Fighter.Enemy with { Hp = 100 };
    private static readonly Vector2[] Gates = [new(-20, 0), new(20, 0)];

    [Fact]
    public void Waves_follow_one_another_from_the_gates_at_their_power_and_march_on_the_castle()
    {
        using var arena = Arena.Open(new Field { WavePoints = Gates, Waves = [(3, Raider, 12, 100), (2, Raider, 1, 150)] });
        var (records, castle) = (UserData.Instance.EnemyRecords, arena.Game.Get<MHeroBuildingObj>());

        Assert.Equal(3, arena.Until(() => records.Count > 0), 0.04);
        var places = Scene.FindAll<MEnemyObj>().ConvertAll(enemy => enemy.Position.XY());
        // Raiders are scattered up to about 2 units round a gate. The twelve must stand in
        // different places and use both gates.
        Assert.All(places, place => Assert.InRange(Gates.Min(gate => Vector2.Distance(gate, place)), 0, 2.2));
        Assert.Equal((12, 2), (places.Distinct().Count(), places.DistinctBy(place => place.X > 0).Count()));

        Assert.Equal(2, arena.Until(() => records.Count > 12), 0.04);
        // At 150 percent, 100 hit points become 150 and a damage of 10 becomes 15.
        Assert.Equal((150, 15), (records.Last().hp, records.Last().attackDamage));
        arena.Until(() => Arena.DamageTaken(castle) > 0);
    }

    [Fact]
    public void Only_the_last_fighter_of_the_last_wave_is_the_final_kill_and_no_hero_runs_for_it()
    {
        using var arena = Arena.Open(new Field { WavePoints = Gates, Waves = [(1, Raider, 1, 100), (2, Raider, 1, 100)] });
        // A damage of 100 equals a raider's hit points, so one blow kills. The windmill is left
        // standing and must not hold up the victory.
        var hero = arena.Hero(Fighter.Hero with { Damage = 100 }, 0, 3);
        arena.Enemy(new Fighter("windmill").Dummy(), 0, -20);

        // The first kill leaves the battle in progress because a wave is still to come; only the
        // second one is final.
        foreach (var outcome in (GameConfig.GameState[])[InGame, BossDefeatEffect])
        {
            var raider = arena.Game.RunUntil<MEnemyObj>();
            Assert.Null(hero.Target);
            Arena.Hit(raider, hero);
            Assert.Equal(outcome, Manager.gameState);
        }

        Assert.True(arena.Game.RunUntil<GameResultPopup>(10).winObject.IsActive);
    }

    [Fact]
    public void The_battle_goes_on_without_heroes_and_the_castles_fall_stops_the_waves()
    {
        using var arena = Arena.Open(new Field { WavePoints = Gates, Waves = [(2, Raider, 1, 100)] });
        var giant = arena.Enemy(Fighter.Enemy.Dummy() with { Damage = Fighter.PlentyOfHp }, 9, 0);

        Arena.Hit(arena.Hero(Fighter.Hero, 0, 3), giant);
        Assert.Equal(InGame, Manager.gameState);
        Arena.Hit(arena.Game.Get<MHeroBuildingObj>(), giant);
        arena.Run(3);

        // The 3 seconds run past the wave due at 2, yet the giant's record is still the only one.
        Assert.Equal((GameEnd, 1), (Manager.gameState, UserData.Instance.EnemyRecords.Count));
    }

    [Fact]
    public void A_restarted_stage_shows_its_spawn_point_and_not_where_the_last_party_stood()
    {
        // A delay of 99 seconds keeps the wave out of this test.
        using var arena = Arena.Open(new Field { WavePoints = Gates, Waves = [(99, Raider, 1, 100)] });
        var hero = arena.Hero(Fighter.Hero, 3, 3);
        // Tapping the hero makes the camera follow him to (3, 3), and the restart has to undo
        // that.
        arena.Tap(3, 3);
        Assert.Same(hero.Owner, MCameraManager.Instance.FollowTarget);

        Manager.RestartStage();
        arena.Until(() => Manager.gameState == InGame);

        Assert.Equal(Vector2.Zero, Camera.Main.Position.XY());
    }
}
