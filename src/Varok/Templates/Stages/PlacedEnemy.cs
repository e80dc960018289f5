namespace Varok.Templates.Stages;

/// <summary>An enemy that stands in a stage from the start.</summary>
public sealed record PlacedEnemy(int UnitId, Vector2 Position, bool IsBoss);
