/*
 * Lets each unit that has an attack strike three times and compares the target's lost hit points
 * with the damage in the attacker's data. The stage template is replaced by Field before the stage
 * is entered, so the fight has one enemy on open ground. The test then holds the target still,
 * counts attacks by watching the attacker's state, and waits for shots in flight before it adds
 * up.
 */
namespace Varok.Tests.Units;

/// <summary>The clips, triggers and shots of the shipped units, tried on a target that stands still.</summary>
public class AttackTests
{
    private const int Stage = 2;
    private const int Attacks = 3;
    private const int PlentyOfHp = 1_000_000;

    public static TheoryData<string> Fighters => [.. Roster.All.Where(unit => unit.Attack is not null).Select(unit => unit.Name)];

    [Theory]
    [MemberData(nameof(Fighters))]
    public void Every_attack_hits_a_standing_target_once(string name)
    {
        var isHero = Roster.All.Single(unit => unit.Name == name).Side == Side.Hero;
        // The unit under test takes its own side, and a fixed opponent fills the other.
        var (heroName, enemyName) = isHero ? (name, "peasant") : ("skeleton", name);
        using var game = Play.From(Profiles.AfterTutorial + (user => Profiles.Party((IdOf(heroName), 1))(user)));
        Catalogue.Store.RegisterTemplate($"Stage/{Stage}", () => Field(enemyName));
        game.EnterStage(Stage);

        // One copy of the hero is enough. The two start one above the other, the side that a swing covers worst.
        var heroes = Scene.FindAll<MHeroObj>();
        heroes.Skip(1).ToList().ForEach(copy => copy.Owner.Hidden());
        var enemy = game.Get<StageObject>().enemyObjRoot.FindBelow<MBaseObj>()!;
        var (attacker, target) = isHero ? (heroes[0], enemy) : (enemy, (MBaseObj)heroes[0]);
        heroes[0].Position = enemy.Position - new Vector3(0, 3, 0);
        target.Owner.Find<NavAgent>()!.IsStopped = true;
        // With its component disabled as well as its agent stopped, the target cannot act or walk
        // off and spoil the count.
        target.IsEnabled = false;
        target.UnitData.hp = PlentyOfHp;

        for (var i = 0; i < Attacks; i++)
        {
            // Waiting for the state to begin and then end counts one attack per round, however
            // many frames it lasts.
            game.RunUntil(() => attacker.State == MBaseObj.FSMStates.Attack);
            game.RunUntil(() => attacker.State != MBaseObj.FSMStates.Attack);
        }

        // Stops a fourth attack from starting while the last projectiles land.
        attacker.IsEnabled = false;
        game.RunUntil(() => Scene.FindAll<ProjectileBase>().Count == 0);

        var damage = attacker.UnitData.attackDamage + attacker.UnitData.refUnitGradeData.splashdmg;
        // Equality catches both a missed hit and a double one: with damage 50, the loss must be
        // 150.
        Assert.Equal(Attacks * damage, PlentyOfHp - target.UnitData.hp);
        Assert.Empty(game.Faults);
    }

    private static int IdOf(string name) => DataManager.Instance.UnitinfoArray.First(row => row.prefabname == $"Unit/{name}").id;

    /// <summary>Open ground with one enemy, far from where the party appears.</summary>
    private static SceneObject Field(string enemyName)
    {
        var enemy = Catalogue.Store.Load<Template>($"Unit/{enemyName}")!.Build().At(0, 15);
        var unit = enemy.Get<MEnemyObj>();
        (unit.tid, unit.isEnemyBoss) = (IdOf(enemyName), true);

        // The index runs along the first axis and then the second, so 41 marks cell (1, 1). With
        // cells of size 1 from -20, the ground reaches 20 and holds both the enemy at 15 and the
        // start at -8.
        var cells = new bool[40, 40];
        for (var i = 0; i < cells.Length; i++)
            cells[i % 40, i / 40] = true;

        var (enemies, start) = (new SceneObject("Enemies", enemy), new SceneObject("Start").At(0, -8));
        return new SceneObject("Field", enemies, start).With(
            new NavSurface { Mesh = NavMesh.Bake(cells, new Vector2(-20), 1, 0.2f) },
            new StageObject { enemyObjRoot = enemies, heroSpawnPos = start });
    }
}
