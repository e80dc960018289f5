namespace Varok.Templates.Stages;

/// <summary>A stage's cells, each one world unit wide and centred on whole coordinates, with (0, 0) at the lower left.</summary>
public sealed class TileGrid(Tile[,] tiles)
{
    public int Width => tiles.GetLength(0);

    public int Height => tiles.GetLength(1);

    /// <summary>Beyond the grid its edge runs on, meandering, so that no road, river or wood ends in sight.</summary>
    public Tile this[int x, int y]
    {
        get
        {
            var (column, row) = (Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));
            var strayed = tiles[
                Math.Clamp(x + Meander(y - row), 0, Width - 1), Math.Clamp(y + Meander(x - column), 0, Height - 1)];
            return RunsStraight(tiles[column, row]) || RunsStraight(strayed) ? tiles[column, row] : strayed;
        }
    }

    /// <summary>How many cells a place lies beyond the grid; 0 inside it.</summary>
    public int DistanceTo(int x, int y) =>
        Math.Max(Math.Abs(x - Math.Clamp(x, 0, Width - 1)), Math.Abs(y - Math.Clamp(y, 0, Height - 1)));

    public bool IsOpen(int x, int y) =>
        DistanceTo(x, y) == 0
        && tiles[x, y] is not (Tile.Water or Tile.Trees or Tile.Bushes or Tile.Rocks or Tile.Cliff or Tile.Wall);

    public bool Touches(int x, int y, Tile tile) =>
        this[x - 1, y] == tile || this[x + 1, y] == tile || this[x, y - 1] == tile || this[x, y + 1] == tile;

    private static bool RunsStraight(Tile tile) => tile is Tile.Wall or Tile.Paving;

    private static int Meander(int beyond) => beyond == 0 ? 0 : (int)MathF.Round(1.4f * (1 - MathF.Cos(beyond * 0.4f)));
}
