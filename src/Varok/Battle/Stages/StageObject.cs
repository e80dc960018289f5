namespace Varok.Battle.Stages;

/// <summary>The root of a stage: where its units start and walk, and how the camera frames it.</summary>
public sealed class StageObject : Behaviour
{
    /// <summary>The parent of the enemies that stand in the stage from the start.</summary>
    public required SceneObject enemyObjRoot;

    public required SceneObject heroSpawnPos;

    /// <summary>Where waves arrive.</summary>
    public IReadOnlyList<SceneObject> enemySpawnPos = [];

    // The layers that the stage is drawn with.
    public SceneObject? tileMap;
    public SceneObject? obstacleTileMap;
    public SceneObject? treeTileMap;

    /// <summary>The party's route, in walking order.</summary>
    public IReadOnlyList<SceneObject> wayPointLists = [];

    /// <summary>Where the castle stands on a wave stage. Enemies march on it.</summary>
    public SceneObject? varokeCastleSpawnPoint;

    /// <summary>From a followed unit to the camera.</summary>
    public Vector3 FollowOffset = new(2, 3, 0);

    public float DefaultZoomSize = 5;
    public float ZoomMin = 2;
    public float ZoomMax = 20;

    // The bounds of the camera's centre.
    public int SizeMinX = -10;
    public int SizeMaxX = 25;
    public int SizeMinY = -10;
    public int SizeMaxY = 25;

    /// <summary>
    /// In world units, with the least y at the top: all that the stage's picture covers, where a drag must stop. Empty for a
    /// stage without a picture, which a drag may pass freely.
    /// </summary>
    public SKRect Ground = SKRect.Empty;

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
