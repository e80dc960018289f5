namespace Varok.Battle.Stages;

/// <summary>The properties that some kinds of tile share. A kind is its character in a stage's grid.</summary>
public sealed record TileData(IReadOnlyList<char> tiles, float walkingSpeed, float poisonous);
