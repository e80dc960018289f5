/*
 * Checks how a battle record scales enemies, credits kills, and lists and counts the living. Each
 * test opens a SmallWorld and drives the UserData that Start returns, so the expected numbers come
 * from the small tables there. Enemies and summoned heroes are then addressed by battleUID. The
 * boss case also needs a registered MGameManager, which MakeBoss supplies before the first count.
 */
using System.Reflection;

namespace Varok.Tests.Data;

public sealed class BattleRecordTests
{
    /// <summary>
    /// Both products are cut, not rounded: unit 50 has 200 hp and 15 damage, so a rate of 50 gives
    /// 100 and 7 (from 7.5); unit 2 has 7 and 3, so 150 gives 10 and 4.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 200, 15)]
    [InlineData(50, 50, 100, 7)]
    [InlineData(2, 150, 10, 4)]
    public void The_power_rate_scales_and_cuts_down(int tid, int rate, int hp, int damage)
    {
        using var world = new SmallWorld();

        var enemy = world.Start().AddEnemyData(tid, rate);

        Assert.Equal((hp, damage), (enemy.hp, enemy.attackDamage));
    }

    [Fact]
    public void Kills_are_credited_to_the_owned_hero_and_the_dead_take_no_more_hits()
    {
        using var world = new SmallWorld();
        var user = world.Start();
        // Counting up from here reaches UserObjectUID itself. If a summoned hero were given that
        // uid, the third kill would be credited to it and the count below would be 3, not 2.
        MGameManager.flashUidSeed = GameConfig.UserObjectUID - 1;
        int[] killers = [Summon(), Summon(), GameConfig.UserObjectUID];
        var enemy = 0;

        foreach (var killer in killers)
        {
            enemy = user.AddEnemyData(50, 100).battleUID;
            Assert.Equal((false, true), (user.AttackToEnmey(enemy, 199), user.AttackToEnmey(enemy, 1)));
            user.KillEnemy(killer, enemy);
        }

        Assert.Equal(2, user.GetBattleKillCount(1000));
        Assert.Equal((false, 0), (user.AttackToEnmey(enemy, 5), user.GetEnemyData(enemy)!.hp));
        Assert.Equal([$"already detroyed enemy {enemy}"], world.Problems);

        user.RemoveEnmey(enemy);
        user.KillBattleHero(enemy, killers[0]);
        Assert.Equal(killers[1], user.GetBattleHeroDataAlive()!.battleUID);
        user.KillBattleHero(enemy, killers[1]);
        Assert.True(user.isAllHeroDead());

        // Both summons stem from owned hero 1000, so their separate kills add up under that uid.
        int Summon() => user.AddBattleHeroData(user.GetHeroData(1000)!).battleUID;
    }

    [Theory]
    [InlineData(50)]
    [InlineData(GameConfig.StartBuildingID)]
    public void The_living_are_counted_as_they_are_listed_with_the_boss_and_without_buildings(int bossKind)
    {
        using var world = new SmallWorld();
        var user = world.Start();
        var uids = Array.ConvertAll([bossKind, 50, 50, GameConfig.StartBuildingID], tid => user.AddEnemyData(tid).battleUID);
        MakeBoss(uids[0]);

        AssertAlive(uids[0], uids[1], uids[2]);
        // The boss stays listed after KillEnemy and goes only with RemoveEnmey; the second kill of
        // uids[1] must not lower the count again.
        foreach (var victim in (int[])[uids[0], uids[1], uids[1], uids[3]])
            user.KillEnemy(GameConfig.UserObjectUID, victim);
        AssertAlive(uids[0], uids[2]);

        // The record is anyone's to mark, and the count follows it whichever way it goes.
        user.GetEnemyData(uids[2])!.isDead = true;
        AssertAlive(uids[0]);
        user.GetEnemyData(uids[2])!.isDead = false;
        AssertAlive(uids[0], uids[2]);
        foreach (var gone in (int[])[uids[1], uids[2], uids[2], uids[3]])
            user.RemoveEnmey(gone);
        AssertAlive(uids[0]);
        user.RemoveEnmey(uids[0]);
        AssertAlive();

        void AssertAlive(params int[] expected)
        {
            Assert.Equal(expected, user.GetAliveEnemyLists().Select(enemy => enemy.battleUID));
            Assert.Equal(expected.Length, user.GetAliveEnemyCount());
            Assert.Equal(Math.Min(expected.Length, 1), user.GetAliveEnemyCount(atMost: 1));
        }
    }

    /// <summary>Registers a game manager that knows its boss and nothing else, without waking it and the game with it.</summary>
    private static void MakeBoss(int uid)
    {
        var manager = new SceneObject("Game").Attach(Activator.CreateInstance<MGameManager>());
        typeof(MGameManager).GetField("enemyBossUID", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(manager, uid);
        // Instance is static and declared on the generic base. GetProperty does not find inherited
        // static members by default, hence the lookup on the base type and the null target.
        typeof(SingletonMono<MGameManager>).GetProperty(nameof(MGameManager.Instance))!.SetValue(null, manager);
    }
}
