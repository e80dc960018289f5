namespace Varok.Battle.Stages;

/// <summary>The properties that some kinds of tile share. A kind is its character in a stage's grid.</summary>
public sealed class TileData
{
    public char[] tiles = [];

    // Set in the asset but read by nothing: units walk at one speed on every tile (MGameManager.GetTileWalkingSpeed).
    public float walkingSpeed;
    public float poisonous;
}
