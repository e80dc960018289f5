using System.Drawing;

namespace Varok.Playing;

/// <summary>The stage of an <see cref="Arena"/>: a square of open ground round the origin, where the camera looks.</summary>
public sealed record Field
{
    private const float AgentRadius = 0.2f;

    public int HalfSize { get; init; } = 60;

    /// <summary>In world units.</summary>
    public Rectangle[] Walls { get; init; } = [];

    public Vector2[] WayPoints { get; init; } = [];

    /// <summary>Any wave makes it a wave stage, with the castle at the origin.</summary>
    public (int Seconds, Fighter Unit, int Count, int PowerRate)[] Waves { get; init; } = [];

    public Vector2[] WavePoints { get; init; } = [];

    public bool HasWaves => Waves.Length > 0;

    /// <summary>Far from any fight.</summary>
    public Vector2 Corner => new(HalfSize - 2);

    internal SceneObject Build(SceneObject[] enemies)
    {
        var open = new bool[2 * HalfSize, 2 * HalfSize];
        for (var x = -HalfSize; x < HalfSize; x++)
        {
            for (var y = -HalfSize; y < HalfSize; y++)
                open[x + HalfSize, y + HalfSize] = !Walls.Any(wall => wall.Contains(x, y));
        }

        var marks = new SceneObject("Marks");
        var stage = new StageObject
        {
            enemyObjRoot = new SceneObject("Enemies", enemies),
            heroSpawnPos = Mark(Vector2.Zero),
            varokeCastleSpawnPoint = HasWaves ? Mark(Vector2.Zero) : null,
            wayPointLists = Array.ConvertAll(WayPoints, Mark),
            enemySpawnPos = Array.ConvertAll(WavePoints, Mark),
            FollowOffset = Vector3.Zero,
            DefaultZoomSize = 10,
        };
        return new SceneObject("Field", marks, stage.enemyObjRoot)
            .With(new NavSurface { Mesh = NavMesh.Bake(open, new Vector2(-HalfSize), 1, AgentRadius) }, stage);

        SceneObject Mark(Vector2 point)
        {
            var mark = new SceneObject("Mark").At(point.X, point.Y);
            marks.Add(mark);
            return mark;
        }
    }
}
