/*
 * Puts fighters and a field into the game's own tables, so that a battle runs on the arena's
 * numbers. The constructor calls AddStageRows before it starts the stage, while Hero, Enemy and
 * the waves get their ids from IdOf, which binds a fighter's rows when it first meets him. A new
 * row goes ahead of those already in its table and so wins over one with the same id.
 */
using static Varok.Data.DataManager;

namespace Varok.Playing;

// The arena's rows, which join the shipped ones or take their places.
public sealed partial class Arena
{
    private const int FirstUnitID = 5000;
    private const int TapID = 10001;
    private const int StageSeconds = 3000;

    /// <summary>
    /// Fighter is a record, so two with equal values share one id and one set of rows.
    /// </summary>
    private readonly Dictionary<Fighter, int> ids = [];

    /// <summary>The row of the player's strike.</summary>
    public static Fighter Strike { get; } = Fighter.Hero with { SplashDamage = 15, SplashRange = 1, HitCap = 3 };

    /// <summary>Binds a table anew. Of two rows with one id the first stays.</summary>
    private static void Bind<T>(Action<Type, string> bind, IEnumerable<T> rows)
    {
        // The id must be the first public field of the row type, since cells[0] decides below
        // which rows are duplicates.
        var columns = typeof(T).GetFields();
        var lines = rows.Select(row => Array.ConvertAll(columns, column => column.GetValue(row))).DistinctBy(cells => cells[0]);
        var header = string.Join('|', columns.Select(column => column.Name));
        // The query runs here, so the text is complete before the table it was read from is bound
        // again. Nothing is escaped: no cell may hold a bar or a line break.
        bind(typeof(T), string.Join('\n', [header, header, .. lines.Select(cells => string.Join('|', cells))]));
    }

    private int IdOf(Fighter fighter)
    {
        if (ids.TryGetValue(fighter, out var id))
            return id;

        var isBuilding = Roster.All.Single(design => design.Name == fighter.Model).IsBuilding;
        // The count is read before the fighter joins: the first gets 5000, the second 5001, or
        // 5001 + StartBuildingID if it is a building.
        ids[fighter] = id = FirstUnitID + ids.Count + (isBuilding ? GameConfig.StartBuildingID : 0);
        AddUnitRows(id, fighter);
        return id;
    }

    private void AddStageRows(int stage, Field field)
    {
        AddUnitRows(TapID, Strike);
        AddUnitRows(GameConfig.VarokCasleID, new Fighter("castle").Dummy() with { AggroOrder = -1 });
        Bind<StageInfo>(
            Tables.BindStageInfoData,
            [new() { id = stage, prefabname = nameof(Field), stagecleartime = StageSeconds }, .. Tables.StageinfoArray]);
        // The shipped waves are left out. IdOf runs while Bind reads these rows, so the units are
        // bound before the waves that name them.
        Bind(Tables.BindWaveStageData, field.Waves.Select((wave, index) => new WaveStage
        {
            id = index,
            stageid = stage,
            time = wave.Seconds,
            unitid = IdOf(wave.Unit),
            unitcnt = wave.Count,
            unitpowerrate = wave.PowerRate,
        }));
    }

    private static void AddUnitRows(int id, Fighter fighter)
    {
        // Only a null range makes a tanker; a Dummy, with its range of 0, is an archer.
        var unit = new Unitinfo
        {
            id = id,
            unit_type = fighter.AttackRange is null ? UNIT_TYPE.TANKER : UNIT_TYPE.ARCHER,
            checkrange = fighter.CheckRange,
            aggroorder = fighter.AggroOrder,
            unitrarity = RARITY_TYPE.COMMON,
            prefabname = $"Unit/{fighter.Model}",
            deatheffect = "Death/soldier",
        };
        // The negated id gives each unit one grade row of its own: unit 5000 has row -5000.
        var grade = new DataManager.UnitGradeInfo
        {
            id = -id,
            unitid = id,
            grade = 1,
            hp = fighter.Hp,
            attackdmg = fighter.Damage,
            attackrange = fighter.AttackRange ?? 0,
            multiattackcount = fighter.HitCap,
            attackcount = fighter.Swings,
            attackshortdelay = fighter.ShortDelay,
            attacklongdelay = fighter.LongDelay,
            knockback = fighter.KnockBack,
            splashdmg = fighter.SplashDamage,
            splashrange = fighter.SplashRange,
            walkspeed = fighter.WalkSpeed,
            dropsoulcnt = fighter.Souls,
            boomeffectprefab = "Hit/slash",
            projectileid = id,
        };
        Bind<Unitinfo>(Tables.BindUnitinfoData, [unit, .. Tables.UnitinfoArray]);
        Bind<DataManager.UnitGradeInfo>(Tables.BindUnitGradeInfoData, [grade, .. Tables.UnitgradeinfoArray]);
        // The grade names the unit's id as its projectile, so the shot's row takes that id too.
        if (fighter.Shot is { } shot)
            Bind<ProjectileInfo>(Tables.BindProjectileInfoData, [ShotRow(id, shot), .. Tables.ProjectileinfoArray]);
    }

    private static ProjectileInfo ShotRow(int id, Shot shot) => new()
    {
        id = id,
        prefabname = $"Projectile/{shot.Model}",
        speed = shot.Speed,
        lifetime = shot.Lifetime,
        afterhitlifetime = shot.AfterHitLifetime,
        nontarget = shot.Tracks ? 0 : 1,
    };
}
