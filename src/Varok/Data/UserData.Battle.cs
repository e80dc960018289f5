namespace Varok.Data;

// The records of the units on the field, by battle uid. A record stays, marked dead, until its unit is removed.
public sealed partial class UserData
{
    private const int NoOwner = -1;
    private const int FullPowerPercent = 100;

    private readonly Dictionary<int, UnitBattleData> enemyDataDic = [];
    private readonly Dictionary<int, UnitBattleData> battleHeroDataDic = [];

    private static int BossUID => MGameManager.HasInstance ? MGameManager.Instance.EnemyBossUID : 0;

    public IReadOnlyCollection<UnitBattleData> EnemyRecords => enemyDataDic.Values;

    /// <summary>The heroes and the castle, dead or alive.</summary>
    public IReadOnlyCollection<UnitBattleData> HeroRecords => battleHeroDataDic.Values;

    public UnitBattleData AddEnemyData(int tid, int powerRate = FullPowerPercent) =>
        AddRecord(NoOwner, tid, grade: 1, count: 1, isEnemy: true, powerRate);

    public UnitBattleData AddVarokCastleData(int tid) =>
        AddRecord(NoOwner, tid, grade: 1, count: 1, isEnemy: false, FullPowerPercent);

    /// <summary>One record for each copy of the hero that is spawned.</summary>
    public UnitBattleData AddBattleHeroData(UnitData heroData) =>
        AddRecord(heroData.uid, heroData.tid, heroData.refUnitGradeData.grade, heroData.count, isEnemy: false, FullPowerPercent);

    public UnitBattleData? GetEnemyData(int uid) => enemyDataDic.TryGetValue(uid, out var enemy) ? enemy : null;

    public UnitBattleData? GetBattleHeroData(int battleUID) =>
        battleHeroDataDic.TryGetValue(battleUID, out var hero) ? hero : null;

    public UnitBattleData? GetUnitData(int uid, bool isEnemy) => isEnemy ? GetEnemyData(uid) : GetBattleHeroData(uid);

    /// <summary>Also true for an enemy that has been removed.</summary>
    public bool IsEnemyDead(int uid) => GetEnemyData(uid)?.isDead ?? true;

    public bool isBattleHeroDead(int battleUID)
    {
        if (GetBattleHeroData(battleUID) is { } hero)
            return hero.isDead;
        if (battleUID != GameConfig.UserObjectUID)
            Log.Error($"Error {battleUID}");
        return false;
    }

    public bool isUnitDead(int uid, bool isEnemy) => isEnemy ? IsEnemyDead(uid) : isBattleHeroDead(uid);

    /// <summary>True when the hit leaves no hit points. Reporting the kill is up to the caller.</summary>
    public bool AttackToEnmey(int enemyUID, int damage) => Attack(enemyUID, isEnemy: true, damage);

    /// <inheritdoc cref="AttackToEnmey"/>
    public bool AttackToHero(int heroUID, int damage) => Attack(heroUID, isEnemy: false, damage);

    /// <summary>Nobody is credited for the player's tap, nor for a shot that outlived its shooter's record.</summary>
    public void KillEnemy(int heroUID, int enemyUID)
    {
        enemyDataDic[enemyUID].isDead = true;
        GetBattleHeroData(heroUID)?.killCount += 1;
    }

    public void KillBattleHero(int enemyUID, int heroUID)
    {
        battleHeroDataDic[heroUID].isDead = true;
        GetEnemyData(enemyUID)?.killCount += 1;
    }

    public void RemoveEnmey(int enemyUID) => enemyDataDic.Remove(enemyUID);

    public void RemoveBattleHero(int heroUID) => battleHeroDataDic.Remove(heroUID);

    public bool isAllHeroDead() => GetBattleHeroDataAlive() is null;

    public UnitBattleData? GetBattleHeroDataAlive()
    {
        foreach (var hero in battleHeroDataDic.Values)
        {
            if (!hero.isDead)
                return hero;
        }

        return null;
    }

    /// <summary>The living enemies that are not buildings, and the boss whatever it is and even when dead.</summary>
    public List<UnitBattleData> GetAliveEnemyLists() =>
        [.. enemyDataDic.Values.Where(enemy => IsLiveFighter(enemy) || enemy.battleUID == BossUID)];

    /// <summary>
    /// The length of <see cref="GetAliveEnemyLists"/>, without making the list. It stops at the most that the caller needs to
    /// know of, so that every unit can ask every frame.
    /// </summary>
    public int GetAliveEnemyCount(int atMost = int.MaxValue)
    {
        var (count, bossUID) = (0, BossUID);
        foreach (var enemy in enemyDataDic.Values)
        {
            if ((IsLiveFighter(enemy) || enemy.battleUID == bossUID) && ++count == atMost)
                break;
        }

        return count;
    }

    /// <summary>The kills of all the copies of an owned hero.</summary>
    public int GetBattleKillCount(int uid) => battleHeroDataDic.Values.Where(hero => hero.uid == uid).Sum(hero => hero.killCount);

    private static bool IsLiveFighter(UnitBattleData enemy) => !enemy.isDead && enemy.tid < GameConfig.StartBuildingID;

    private UnitBattleData AddRecord(int uid, int tid, int grade, int count, bool isEnemy, int powerRate)
    {
        var unit = UnitBattleData.Create(MGameManager.GenerateFlashUID(), uid, tid, grade, count, isEnemy, powerRate);
        (isEnemy ? enemyDataDic : battleHeroDataDic).Add(unit.battleUID, unit);
        return unit;
    }

    private bool Attack(int uid, bool isEnemy, int damage)
    {
        if (GetUnitData(uid, isEnemy) is not { isDead: false } target)
        {
            Log.Error(isEnemy ? $"already detroyed enemy {uid}" : $"already detroyed hero {uid}");
            return false;
        }

        target.hp -= damage;
        return target.hp <= 0;
    }

    private void ClearBattleRecords()
    {
        enemyDataDic.Clear();
        battleHeroDataDic.Clear();
    }
}
