namespace Varok.Templates.Stages;

/// <summary>All the cells of a stage that can ever come into view, which are many more than its grid has.</summary>
internal sealed class Land
{
    /// <summary>In half screens from the bounds: one for the view itself, and two for a drag across the whole of it.</summary>
    private const int HalfScreensInSight = 3;

    /// <summary>Outlines close this many cells out of sight.</summary>
    private const int Hem = 3;

    private readonly ILookup<Tile, Cell> cellsByTile;

    public Land(StagePlan plan)
    {
        Plan = plan;
        var reach = HalfScreensInSight * plan.Zoom.Max * Display.DesignSize / Display.DesignSize.Y;
        var bounds = new SKRect(plan.Bounds.MinX, plan.Bounds.MinY, plan.Bounds.MaxX, plan.Bounds.MaxY);
        Sight = SKRect.Inflate(bounds, reach.X, reach.Y);
        for (var y = (int)Sight.Bottom + Hem; y >= Sight.Top - Hem; y--)
        {
            for (var x = (int)Sight.Left - Hem; x <= Sight.Right + Hem; x++)
                Cells.Add(new Cell(x, y));
        }

        cellsByTile = Cells.ToLookup(cell => this[cell]);
    }

    public StagePlan Plan { get; }

    public TileGrid Grid => Plan.Grid;

    /// <summary>In world units, so that its top is the least y.</summary>
    public SKRect Sight { get; }

    /// <summary>From back to front.</summary>
    public List<Cell> Cells { get; } = [];

    public Tile this[Cell cell] => Grid[cell.X, cell.Y];

    public IEnumerable<Cell> Of(params Tile[] tiles) => tiles.SelectMany(tile => cellsByTile[tile]);

    /// <summary>The cells of some kinds that border on another kind.</summary>
    public IEnumerable<Cell> Beside(Tile neighbour, params Tile[] tiles) =>
        Of(tiles).Where(cell => Grid.Touches(cell.X, cell.Y, neighbour));

    /// <summary>Whether a cliff's cell is clear of its face.</summary>
    public bool IsOnTop(Cell cell) => IsInner(cell) && IsInner(cell with { Y = cell.Y - 1 });

    /// <summary>Whether the cell's four neighbours are of its own kind.</summary>
    public bool IsInner(Cell cell) =>
        this[cell] is var tile && Grid[cell.X - 1, cell.Y] == tile && Grid[cell.X + 1, cell.Y] == tile
        && Grid[cell.X, cell.Y - 1] == tile && Grid[cell.X, cell.Y + 1] == tile;
}
