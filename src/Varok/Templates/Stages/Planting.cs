namespace Varok.Templates.Stages;

/// <summary>
/// The trees, bushes and rocks that fill a stage's blocked cells. Nearly all of them are painted into the ground, which costs
/// nothing to draw; so that no unit need be behind one of those, what grows just in front of open ground is kept low.
/// </summary>
internal sealed class Planting
{
    /// <summary>Woods are thick for this many cells beyond the grid, and then thin out.</summary>
    private const int ThickCells = 3;

    private readonly Land land;
    private readonly Region region;

    public Planting(Land land)
    {
        (this.land, region) = (land, land.Plan.Region);
        foreach (var cell in land.Cells)
        {
            if (Grow(cell) is { } prop && !land.Plan.Props.Any(other => Crowds(prop, other)))
                (IsFreeStanding(cell) ? Standing : Backdrop).Add(prop);
        }

        Backdrop.Sort((a, b) => b.Position.Y.CompareTo(a.Position.Y));
    }

    /// <summary>What units can walk behind, and must be sorted with.</summary>
    public List<Prop> Standing { get; } = [];

    /// <summary>The rest, from back to front.</summary>
    public List<Prop> Backdrop { get; } = [];

    /// <summary>Whether a plant would stand inside a prop, or so close in front that it ought to cover it.</summary>
    private static bool Crowds(Prop plant, Prop prop) =>
        MathF.Abs(plant.Position.X - prop.Position.X) < (prop.Width + plant.Width) * 0.4f
        && prop.Position.Y - plant.Position.Y is var ahead and > -0.6f
        && ahead < -plant.Sprite.Frame.Top * plant.Size / Sprite.ArtUnitsPerWorldUnit;

    private bool IsOpen(Cell cell, int dx, int dy) => land.Grid.IsOpen(cell.X + dx, cell.Y + dy);

    private bool IsFreeStanding(Cell cell) => IsOpen(cell, 0, 1) && IsOpen(cell, 0, -1);

    private Prop? Grow(Cell cell)
    {
        var beyond = land.Grid.DistanceTo(cell.X, cell.Y);
        var isEdge = IsOpen(cell, -1, 0) || IsOpen(cell, 1, 0) || IsOpen(cell, 0, -1);
        var mustBeLow = IsOpen(cell, 0, 1) && !IsFreeStanding(cell);
        var isOffBeat = ((cell.X + cell.Y) & 1) == 1;
        return land[cell] switch
        {
            // A bank curves into the cells behind it, and what grew there would stand in the water.
            _ when land[cell with { Y = cell.Y - 1 }] == Tile.Water => null,
            Tile.Trees when mustBeLow => Plant(region.Bushes, 1.05f, 0.12f),
            Tile.Trees when isOffBeat && !IsFreeStanding(cell) => isEdge ? Plant(region.Bushes, 0.95f, 0.18f) : null,
            Tile.Trees when beyond <= ThickCells || cell.Roll(1) < 0.4f => Plant(region.Trees, 1.12f, isEdge ? 0.15f : 0.33f),
            Tile.Bushes when beyond == 0 || cell.Roll(1) < 0.15f => Plant(region.Bushes, 1.1f, 0.1f),
            Tile.Rocks when beyond == 0 || cell.Roll(1) < 0.15f => Plant(region.Rocks, 1.05f, 0.14f),
            Tile.Cliff when cell.Roll(1) < (beyond == 0 ? 0.3f : 0.14f) && land.IsOnTop(cell) =>
                Plant(region.Highland, 0.95f, 0.3f),
            Tile.Ground when beyond > 1 && cell.Roll(1) < 0.08f && land.IsInner(cell) => Plant(region.Highland, 1, 0.3f),
            _ => null,
        };

        Prop Plant(string[] names, float size, float scatter) => new(
            cell.Pick(2, names), cell.Near(3, scatter) - new Vector2(0, 0.2f), size * cell.Roll(4, 0.87f, 1.13f),
            IsMirrored: cell.Roll(5) < 0.3f);
    }
}
