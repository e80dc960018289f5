using System.Runtime.InteropServices;

namespace Varok.Engine.Physics;

/// <summary>
/// The running colliders, each filed in the cell of its centre. The cells repeat across the world, so it has no edge. Changes
/// are only noted, and filed before the next query.
/// </summary>
internal sealed class ColliderGrid
{
    private const float CellSize = 2;
    private const int CellsPerSide = 64;

    /// <summary>What reaches farther from its centre is kept apart, and looked at by every query.</summary>
    private const float LargestExtent = 0.75f;

    private readonly List<Entry>?[] cells = new List<Entry>?[CellsPerSide * CellsPerSide];
    private readonly List<Entry> oversized = [];
    private readonly List<Collider> changed = [];

    public void Refile(Collider collider)
    {
        if (collider.AwaitsFiling)
            return;

        collider.AwaitsFiling = true;
        changed.Add(collider);
    }

    public void Remove(Collider collider)
    {
        if (collider.Filing is not ({ } cell, var index))
            return;

        cell[index] = cell[^1];
        cell[index].Collider.Filing = new Filing(cell, index);
        cell.RemoveAt(cell.Count - 1);
        collider.Filing = default;
    }

    /// <summary>Replaces the results with the colliders on some layers that overlap an area.</summary>
    public void Gather(in Shape area, int layerMask, List<Collider> results)
    {
        results.Clear();
        if (!area.Centre.IsFinite() || !float.IsFinite(area.Extent))
            return;

        FileChanges();
        GatherFrom(oversized, area, layerMask, results);
        var reach = area.HalfSize + new Vector2(area.Radius + LargestExtent);
        var (left, bottom) = CellOf(area.Centre - reach);
        var (right, top) = CellOf(area.Centre + reach);
        (right, top) = (Math.Min(right, left + CellsPerSide - 1), Math.Min(top, bottom + CellsPerSide - 1));
        for (var y = bottom; y <= top; y++)
        {
            for (var x = left; x <= right; x++)
            {
                if (cells[IndexOf(x, y)] is { Count: > 0 } cell)
                    GatherFrom(cell, area, layerMask, results);
            }
        }
    }

    public void FileChanges()
    {
        foreach (var collider in changed)
        {
            collider.AwaitsFiling = false;
            if (collider.IsRunning)
                File(collider);
        }

        changed.Clear();
    }

    private static void GatherFrom(List<Entry> cell, in Shape area, int layerMask, List<Collider> results)
    {
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(cell))
        {
            if ((entry.LayerBit & layerMask) == 0 || !area.Overlaps(entry.Shape))
                continue;

            // Through a span, since adding to a list of an abstract class checks the type of each item.
            CollectionsMarshal.SetCount(results, results.Count + 1);
            CollectionsMarshal.AsSpan(results)[^1] = entry.Collider;
        }
    }

    private static (long X, long Y) CellOf(Vector2 point) =>
        ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Y / CellSize));

    private static long IndexOf(long x, long y) => (y & (CellsPerSide - 1)) * CellsPerSide + (x & (CellsPerSide - 1));

    private void File(Collider collider)
    {
        var entry = new Entry(collider, collider.WorldShape, 1 << collider.Owner.Layer);
        var (x, y) = CellOf(entry.Shape.Centre);
        var cell = entry.Shape.Extent > LargestExtent ? oversized : cells[IndexOf(x, y)] ??= [];
        if (cell == collider.Filing.Cell)
        {
            cell[collider.Filing.Index] = entry;
            return;
        }

        Remove(collider);
        collider.Filing = new Filing(cell, cell.Count);
        cell.Add(entry);
    }

    internal readonly record struct Entry(Collider Collider, Shape Shape, int LayerBit);

    internal readonly record struct Filing(List<Entry>? Cell, int Index);
}
