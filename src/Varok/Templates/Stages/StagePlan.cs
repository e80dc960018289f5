/*
 * Carries a parsed stage from StageReader to StageTemplates, which builds the scene and navigation
 * mesh from it.
 */
namespace Varok.Templates.Stages;

/// <summary>All that a stage's file says.</summary>
public sealed record StagePlan
{
    public required Region Region { get; init; }

    public required TileGrid Grid { get; init; }

    public required (float Default, float Min, float Max) Zoom { get; init; }

    /// <summary>Where the camera's centre may be.</summary>
    public required (int MinX, int MaxX, int MinY, int MaxY) Bounds { get; init; }

    public required Vector2 FollowOffset { get; init; }

    public required Vector2 Spawn { get; init; }

    /// <summary>
    /// Null when the file has no castle line; the stage then gets no castle mark.
    /// </summary>
    public required Vector2? Castle { get; init; }

    public required IReadOnlyList<Vector2> WayPoints { get; init; }

    /// <summary>
    /// May be empty, unlike WayPoints, without which StageReader rejects the file.
    /// </summary>
    public required IReadOnlyList<Vector2> WavePoints { get; init; }

    public required IReadOnlyList<PlacedEnemy> Enemies { get; init; }

    public required IReadOnlyList<Prop> Props { get; init; }
}
