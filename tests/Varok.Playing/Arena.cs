namespace Varok.Playing;

/// <summary>
/// A running battle in the real game, but on a <see cref="Field"/> and with table rows of its own, so that nothing in it changes
/// with the campaign. The party is empty: whoever opens the arena puts the units on it.
/// </summary>
public sealed partial class Arena : IDisposable
{
    private const int NormalStage = 2;
    private const float PairSpacing = 2;

    private Arena(Field field)
    {
        Game = Play.From(Profiles.AfterTutorial + Profiles.Party());
        var stage = field.HasWaves ? GameConfig.WaveStageID_01 : NormalStage;
        AddStageRows(stage, field);
        Catalogue.Store.RegisterTemplate(nameof(Field), () => field.Build(field.HasWaves ? [] : [PlaceBoss(field.Corner)]));

        if (field.HasWaves)
        {
            Manager.StartWaveStage(stage);
        }
        else
        {
            Manager.StartStage(stage);
            Game.RunUntil<TouchPopup>().Hide();
            BossGuard = Enemy(Fighter.Enemy.Dummy(), field.Corner.X - 1, field.Corner.Y);
        }

        Game.RunUntil(() => Manager.gameState == GameConfig.GameState.InGame);
    }

    public Play Game { get; }

    /// <summary>Stands idle in the corner of a normal stage.</summary>
    public MEnemyObj Boss => Manager.GetEnemyObj(Manager.EnemyBossUID)!;

    /// <summary>Stands beside the boss, or the heroes would run there as soon as the other enemies are dead.</summary>
    public MEnemyObj? BossGuard { get; }

    public static Arena Open(Field? field = null) => new(field ?? new Field());

    /// <summary>Lands one blow, as the attacker's weapon would.</summary>
    public static void Hit(MBaseObj target, MBaseObj attacker) => target.GetDamaged(AttackData.From(attacker.UnitData));

    public static int DamageTaken(MBaseObj unit) => unit.UnitData.refUnitGradeData.hp - unit.UnitData.hp;

    public MHeroObj Hero(Fighter fighter, float x, float y)
    {
        var owned = UnitData.Create(uid: -1, IdOf(fighter), grade: 1, count: 1, isEnemy: false);
        return Manager.SpawnOnHeroSide(User.AddBattleHeroData(owned), new Vector3(x, y, 0));
    }

    public MEnemyObj Enemy(Fighter fighter, float x, float y) =>
        Manager.SpawnOnEnemySide(User.AddEnemyData(IdOf(fighter)), new Vector3(x, y, 0));

    /// <summary>
    /// Fills a square round the origin with pairs of a hero and an enemy, taking each side's rows in turn. The square grows with
    /// their number, so that the density stays the same.
    /// </summary>
    public List<MBaseObj> Muster(int perSide, Fighter[] heroes, Fighter[] enemies)
    {
        List<MBaseObj> units = [];
        var columns = (int)Math.Ceiling(Math.Sqrt(perSide));
        for (var i = 0; i < perSide; i++)
        {
            var at = (new Vector2(i % columns, i / columns) - new Vector2(columns / 2f)) * PairSpacing;
            units.Add(Hero(heroes[i % heroes.Length], at.X, at.Y));
            units.Add(Enemy(enemies[i % enemies.Length], at.X + PairSpacing / 2, at.Y + PairSpacing / 2));
        }

        return units;
    }

    public void Run(double seconds) => Game.Run(seconds);

    /// <summary>Plays on until the condition holds, and gives the game time that this took.</summary>
    public double Until(Func<bool> condition, double withinSeconds = 30)
    {
        var start = Time.Now;
        Game.RunUntil(condition, withinSeconds);
        return Time.Now - start;
    }

    /// <summary>The player's own strike.</summary>
    public void Tap(float x, float y) => Game.Click(Camera.Main.WorldToScreen(new Vector3(x, y, 0)));

    /// <exception cref="InvalidOperationException">Something went wrong in the battle.</exception>
    public void Dispose()
    {
        var faults = Game.Faults;
        Game.Dispose();
        if (faults.Count > 0)
            throw new InvalidOperationException(string.Join('\n', faults));
    }

    private SceneObject PlaceBoss(Vector2 at)
    {
        var body = Catalogue.Store.Load<Template>($"Unit/{Fighter.Enemy.Model}")!.Build().At(at.X, at.Y);
        var boss = body.Get<MEnemyObj>();
        (boss.tid, boss.isEnemyBoss) = (IdOf(Fighter.Enemy.Dummy()), true);
        return body;
    }
}
