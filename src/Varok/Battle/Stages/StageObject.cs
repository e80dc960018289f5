namespace Varok.Battle.Stages;

/// <summary>The root of a stage: where its units start and walk, and how the camera frames it.</summary>
public sealed class StageObject : Behaviour
{
    /// <summary>The parent of the enemies that stand in the stage from the start.</summary>
    public required SceneObject enemyObjRoot { get; init; }

    public required SceneObject heroSpawnPos { get; init; }

    /// <summary>Where waves arrive.</summary>
    public IReadOnlyList<SceneObject> enemySpawnPos { get; init; } = [];

    // The layers that the stage is drawn with.
    public SceneObject? tileMap { get; init; }
    public SceneObject? obstacleTileMap { get; init; }
    public SceneObject? treeTileMap { get; init; }

    /// <summary>The party's route, in walking order.</summary>
    public IReadOnlyList<SceneObject> wayPointLists { get; init; } = [];

    /// <summary>Where the castle stands on a wave stage. Enemies march on it.</summary>
    public SceneObject? varokeCastleSpawnPoint { get; init; }

    /// <summary>From a followed unit to the camera.</summary>
    public Vector3 FollowOffset { get; init; } = new(2, 3, 0);

    public float DefaultZoomSize { get; init; } = 5;
    public float ZoomMin { get; init; } = 2;
    public float ZoomMax { get; init; } = 20;

    // The bounds of the camera's centre.
    public int SizeMinX { get; init; } = -10;
    public int SizeMaxX { get; init; } = 25;
    public int SizeMinY { get; init; } = -10;
    public int SizeMaxY { get; init; } = 25;

    protected override void DrawOverlay()
    {
        Overlay.Colour = SKColors.Red;
        foreach (var (from, to) in wayPointLists.Zip(wayPointLists.Skip(1)))
        {
            if (!from.IsDestroyed && !to.IsDestroyed)
                Overlay.Line(from.Position, to.Position);
        }

        Overlay.Polygon(
            new(SizeMinX, SizeMinY, 0), new(SizeMaxX, SizeMinY, 0), new(SizeMaxX, SizeMaxY, 0), new(SizeMinX, SizeMaxY, 0));
    }
}
