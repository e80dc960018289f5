/*
 * Turns battle records from User into units on the stage and registers them by battle uid in
 * heroDic or enemyDic. LoadStage calls InitEnemies for the enemies already placed; SpawnAllHero
 * then brings the castle and the party, and in a wave stage StartEnemyWave follows it. A unit is
 * initialised with a handler that looks up the attacker of a hit by uid in the opposite
 * dictionary. InitEnemies and SpawnAllHero clear their dictionary first, so nothing may be added
 * to that side before them.
 */
namespace Varok.Game;

// Putting units on the stage: the placed enemies, the party, the castle and the waves.
public sealed partial class MGameManager
{
    private const int FirstHeroDelayMilliseconds = 1000;
    private const int HeroIntervalMilliseconds = 300;

    /// <summary>A unit appears up to this far from its spawn point along each axis.</summary>
    private const float SpawnScatter = 1.5f;

    /// <summary>
    /// KillEnemy grants no wave win while this is false. StartWaveStage resets it, and
    /// StartEnemyWave sets it once the last wave is out.
    /// </summary>
    private bool waveSpawnFinished;

    /// <summary>Takes a unit from the pool for a battle record, and sends it into the running stage.</summary>
    public MHeroObj SpawnOnHeroSide(UnitBattleData record, Vector3 position)
    {
        var hero = SpawnUnit<MHeroObj>(record, position);
        hero.InitObject(record.battleUID, _isEnemy: false, hit =>
        {
            // Dead enemies stay in enemyDic, so a hit that lands after its attacker's death still
            // reaches DoHeroGetDamage. The handler in RegisterEnemy drops such a hit, as a dead
            // hero has left heroDic.
            if (GetEnemyObj(hit.attackerUID) is { } attacker)
                DoHeroGetDamage(hero, attacker.Position, hit.attackerUID, hit.damage);
        });
        hero.StartFSM();
        heroDic.Add(record.battleUID, hero);
        return hero;
    }

    /// <inheritdoc cref="SpawnOnHeroSide"/>
    public MEnemyObj SpawnOnEnemySide(UnitBattleData record, Vector3 position)
    {
        var enemy = SpawnUnit<MEnemyObj>(record, position);
        RegisterEnemy(enemy, record);
        return enemy;
    }

    private static Vector3 Scatter(SceneObject point) =>
        point.Position + new Vector3(Rng.Game.Range(-SpawnScatter, SpawnScatter), Rng.Game.Range(-SpawnScatter, SpawnScatter), 0);

    /// <summary>Of several enemies flagged as boss, the last in hierarchy order is the boss.</summary>
    private static MEnemyObj? FindBoss(StageObject stage) =>
        stage.enemyObjRoot.AllBelow<MEnemyObj>().LastOrDefault(enemy => enemy.IsEnemyBoss);

    private void InitEnemies()
    {
        enemyBossUID = 0;
        enemyDic.Clear();
        foreach (var enemy in Stage.enemyObjRoot.AllBelow<MEnemyObj>())
            RegisterEnemy(enemy, User.AddEnemyData(enemy.TID, 100));
        // Looked up after the loop, because the enemies get their battle uids in RegisterEnemy.
        enemyBossUID = FindBoss(Stage)?.UID ?? 0;
    }

    private async Task SpawnAllHero()
    {
        heroUIDOrder.Clear();
        heroDic.Clear();
        var token = UtilExtension.Renew(ref spawnHeroCts);
        // The castle is placed before the first wait, and it is not entered in heroUIDOrder.
        if (User.IsWaveStage)
            SpawnVarokCastle();

        await Wait.Milliseconds(FirstHeroDelayMilliseconds, token);
        for (var slot = 0; slot < GameConfig.MaxBattlePartyCount; slot++)
        {
            if (User.GetHeroData(User.GetBattlePartyUIDByIndex(slot)) is not { } hero)
                continue;

            // Each copy is a unit with a record of its own. Heroes with a summoncnt of 3 and 1
            // appear at 1000, 1300, 1600 and 1900 ms, and the method ends at 2200; an empty slot
            // takes no time.
            for (var copy = 0; copy < hero.refUnitGradeData.summoncnt; copy++)
            {
                SpawnBattleHero(hero.uid);
                await Wait.Milliseconds(HeroIntervalMilliseconds, token);
            }
        }
    }

    private void SpawnBattleHero(int _uid)
    {
        var record = User.AddBattleHeroData(User.GetHeroData(_uid)!);
        SpawnOnHeroSide(record, Scatter(Stage.heroSpawnPos));
        heroUIDOrder.Add(record.battleUID);
    }

    private void SpawnVarokCastle()
    {
        if (Stage.varokeCastleSpawnPoint is { } point)
            SpawnOnHeroSide(User.AddVarokCastleData(GameConfig.VarokCasleID), point.Position);
    }

    private async Task StartEnemyWave()
    {
        if (Stage.enemySpawnPos.Count == 0)
        {
            Log.Error("currStageObj.enemySpawnPos.Count == 0");
            return;
        }

        var token = stageCts!.Token;
        foreach (var wave in Tables.GetWaveInfoList(User.PlayingStage))
        {
            // The time counts from the previous wave, not from the start: waves with times 5 and
            // 10 come after 5 and 15 seconds.
            await Wait.Seconds(wave.time, token);
            SpawnWaveEnemy(wave);
        }

        waveSpawnFinished = true;
    }

    private void SpawnWaveEnemy(DataManager.WaveStage _wave)
    {
        for (var i = 0; i < _wave.unitcnt; i++)
        {
            var point = Stage.enemySpawnPos[Rng.Game.Range(0, Stage.enemySpawnPos.Count)];
            SpawnOnEnemySide(User.AddEnemyData(_wave.unitid, _wave.unitpowerrate), Scatter(point));
        }
    }

    private void RegisterEnemy(MEnemyObj enemy, UnitBattleData record)
    {
        enemy.InitObject(record.battleUID, _isEnemy: true, hit =>
        {
            if (GetHeroObj(hit.attackerUID) is { } attacker)
                DoEnemyGetDamage(enemy, attacker.Position, hit.attackerUID, hit.damage);
        });
        enemyDic.Add(record.battleUID, enemy);
    }

    private T SpawnUnit<T>(UnitBattleData record, Vector3 position) where T : MBaseObj
    {
        var template = MResourceManager.Instance.GetPrefab(record.refData.prefabname)
            ?? throw new KeyNotFoundException($"Unit {record.tid} has no template.");
        return Pool.Spawn<T>(template, objRoot, position);
    }
}
