/*
 * Turns stage files into scene templates. Register hands the store one factory per file, and
 * reading, parsing and Build happen inside that factory. Build paints the ground, stands the props
 * and trees on it, places the enemies and marks the points that StageObject refers to, then puts
 * the baked navigation mesh on the root. Place looks up unit templates in the same store, so those
 * must be there before a stage is built.
 */
namespace Varok.Templates.Stages;

/// <summary>Makes each file "Stages/ID.stage" the template "Stage/ID": picture, navigation mesh and enemies.</summary>
public static class StageTemplates
{
    /// <summary>
    /// One radius for the whole mesh, whatever Radius a unit's design has.
    /// </summary>
    private const float AgentRadius = 0.2f;

    /// <summary>Below everything else on its layer.</summary>
    private const int GroundOrder = -100;

    public static void Register()
    {
        foreach (var path in Directory.EnumerateFiles(ContentFiles.PathOf("Stages"), "*.stage"))
        {
            Catalogue.Store.RegisterTemplate(
                $"Stage/{Path.GetFileNameWithoutExtension(path)}",
                () => Build(StageReader.Read(Path.GetFileName(path), File.ReadAllText(path))));
        }
    }

    private static SceneObject Build(StagePlan plan)
    {
        var land = new Land(plan);
        // Its Backdrop is painted into the ground picture, while what is in Standing becomes
        // separate objects.
        var planting = new Planting(land);
        var picture = GroundPainter.Picture(land, planting.Backdrop);
        var ground = SpriteView.Of(picture)
            .With(new SortGroup(SortingLayer.Default, GroundOrder), new SpriteOwner(picture));
        var props = new SceneObject("Props", plan.Props.Select(Stand));
        var trees = new SceneObject("Trees", planting.Standing.Select(Stand));
        var stage = new StageObject
        {
            enemyObjRoot = new SceneObject("Enemies", plan.Enemies.Select(enemy => Place(enemy, plan))),
            heroSpawnPos = Mark("Spawn", plan.Spawn),
            enemySpawnPos = [.. plan.WavePoints.Select(point => Mark("Wave", point))],
            wayPointLists = [.. plan.WayPoints.Select(point => Mark("Way", point))],
            varokeCastleSpawnPoint = plan.Castle is { } castle ? Mark("Castle", castle) : null,
            tileMap = ground,
            obstacleTileMap = props,
            treeTileMap = trees,
            FollowOffset = plan.FollowOffset.WithZ(0),
            DefaultZoomSize = plan.Zoom.Default,
            ZoomMin = plan.Zoom.Min,
            ZoomMax = plan.Zoom.Max,
            SizeMinX = plan.Bounds.MinX,
            SizeMaxX = plan.Bounds.MaxX,
            SizeMinY = plan.Bounds.MinY,
            SizeMaxY = plan.Bounds.MaxY,
            Ground = land.Sight,
        };

        // StageObject only refers to the marks, so they are also added as children of the stage.
        // OfType drops the null of a missing castle.
        SceneObject?[] marks = [stage.heroSpawnPos, stage.varokeCastleSpawnPoint, .. stage.enemySpawnPos, .. stage.wayPointLists];
        return new SceneObject("Stage", ground, props, trees, stage.enemyObjRoot)
            .Add(marks.OfType<SceneObject>())
            .With(new NavSurface { Mesh = Bake(plan) }, stage);
    }

    private static NavMesh Bake(StagePlan plan)
    {
        // Only the plan's own props block cells here; what Planting stands up does not.
        var blocked = plan.Props.SelectMany(prop => prop.Footprint()).ToHashSet();
        var walkable = new bool[plan.Grid.Width, plan.Grid.Height];
        for (var x = 0; x < plan.Grid.Width; x++)
        {
            for (var y = 0; y < plan.Grid.Height; y++)
                walkable[x, y] = plan.Grid.IsOpen(x, y) && !blocked.Contains((x, y));
        }

        // Cells are centred on whole coordinates, so cell (0, 0) begins at -0.5 on both axes.
        return NavMesh.Bake(walkable, origin: new Vector2(-0.5f), cellSize: 1, AgentRadius);
    }

    private static SceneObject Mark(string name, Vector2 point) => new SceneObject(name).At(point.X, point.Y);

    private static SceneObject Stand(Prop prop)
    {
        var view = SpriteView.Of(prop.Sprite).At(prop.Position.X, prop.Position.Y);
        view.LocalScale = prop.Scale;
        return view.With(new SortGroup(SortingLayer.Foreground, 0));
    }

    private static SceneObject Place(PlacedEnemy enemy, StagePlan plan)
    {
        // StageReader has checked that the id is in the table.
        var key = DataManager.Instance.UnitinfoDic[enemy.UnitId].prefabname;
        var template = Catalogue.Store.Load<Template>(key)
            ?? throw new KeyNotFoundException($"Unit {enemy.UnitId} has no template.");
        var body = template.Build().At(enemy.Position.X, enemy.Position.Y);
        var unit = body.Get<MEnemyObj>();
        (unit.tid, unit.isEnemyBoss) = (enemy.UnitId, enemy.IsBoss);

        // The party comes from the point of its route before the one nearest to the enemy.
        List<Vector2> route = [plan.Spawn, .. plan.WayPoints];
        // With a route of x = 0, 10, 20 and an enemy near 20, nearest is 2 and the lookout gets
        // 10. Near the spawn, nearest is 0 and Max keeps the index from becoming -1. If the route
        // visits a point twice, IndexOf finds the first visit.
        var nearest = route.IndexOf(route.MinBy(point => Vector2.Distance(point, enemy.Position)));
        return body.With(new Lookout(unit, route[Math.Max(0, nearest - 1)].X));
    }
}
