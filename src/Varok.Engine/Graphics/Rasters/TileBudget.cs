using System.Diagnostics;

namespace Varok.Engine.Graphics.Rasters;

/// <summary>
/// Keeps what the tiles hold within a budget: their pixels or textures, the spare blocks of <see cref="PixelPool"/>, and the room
/// that the graphics card's own cache keeps for textures that tiles have given up, to be reused by the next tiles of their size.
/// A tile counts from the moment it is admitted, before it is painted, so that a screen that comes on top never finds the budget
/// taken. What a frame needs in view is always admitted, and may pass the budget once all else has been dropped; a tile ahead of
/// the view is admitted only where it fits.
/// </summary>
internal static class TileBudget
{
    // Together 20 MB for a window of 540 by 960, and 29 MB for 1080 by 1920: at that size a screen's tiles are the larger part of
    // the process's memory.
    private const long LeastBudgetBytes = 17 << 20;
    private const long BytesPerDisplayPixel = 6;

    /// <summary>A trim drops this share of the budget more than it must, so that the next tiles do not each trim again.</summary>
    private const int TrimHeadroomShare = 8;

    /// <summary>The share of the budget that spare pixel blocks may hold.</summary>
    private const int SpareBlocksShare = 8;

    /// <summary>
    /// The share of the budget that the graphics card's cache may keep of textures given up. Uploading into one of those takes a
    /// third of the time of making a new one, which first has to be mapped and faulted in.
    /// </summary>
    private const int RecycledTexturesShare = 8;

    private static readonly List<RasterTile> Tiles = [];
    private static long tileBytes;
    private static long aheadRefusedIn = -1;

    public static long Budget => LeastBudgetBytes + BytesPerDisplayPixel * Display.Width * Display.Height;

    public static long SpareBlocksBytes => Budget / SpareBlocksShare;

    /// <summary>All that is counted against the budget.</summary>
    public static long RecycledTextureBytes => Budget / RecycledTexturesShare;

    /// <summary>All that is counted against the budget: the room for recycled textures whether or not it is used.</summary>
    public static long HeldBytes => tileBytes + PixelPool.SpareBytes + (RasterCache.Gpu is null ? 0 : RecycledTextureBytes);

    /// <summary>The time that the frame has spent giving tiles up.</summary>
    public static double FreeingMilliseconds { get; private set; }

    public static void BeginFrame()
    {
        FreeingMilliseconds = 0;
        PixelPool.SpareLimitBytes = SpareBlocksBytes;

        // A new screen may have come on top of the last one, when both were needed.
        if (HeldBytes > Budget)
            Trim(shownBefore: RasterCache.DrawCount - 1);
    }

    /// <summary>Admits a tile that the frame needs in view. Whatever it takes, it comes in.</summary>
    public static void AdmitInView(RasterTile tile)
    {
        Add(tile);
        tile.LastUse = tile.LastShown = RasterCache.DrawCount;

        // What the last frame showed is spared until the end of this one, which is likely to show it again.
        if (HeldBytes > Budget)
            Trim(shownBefore: RasterCache.DrawCount - 1);
        RasterFigures.NoteHeld(HeldBytes);
    }

    /// <summary>
    /// Admits a tile ahead of the view if it fits, after dropping what has not been asked for lately. Once one is refused, the
    /// rest of the frame's are too.
    /// </summary>
    public static bool TryAdmitAhead(RasterTile tile)
    {
        if (aheadRefusedIn == RasterCache.DrawCount)
            return false;

        if (HeldBytes + tile.Bytes > Budget)
            Trim(shownBefore: RasterCache.DrawCount - 1, sparingUsed: true);
        if (HeldBytes + tile.Bytes > Budget)
        {
            aheadRefusedIn = RasterCache.DrawCount;
            return false;
        }

        Add(tile);
        tile.LastUse = RasterCache.DrawCount;
        RasterFigures.NoteHeld(HeldBytes);
        return true;
    }

    /// <summary>
    /// Once the frame has asked for all that it needs, drops what it did not show until the budget holds. If it still does not,
    /// what it showed needed more.
    /// </summary>
    public static void EndFrame()
    {
        if (HeldBytes > Budget)
            Trim(shownBefore: RasterCache.DrawCount, toBytes: Budget);
        if (HeldBytes > Budget)
            PixelPool.ShrinkTo(Math.Max(0, PixelPool.SpareBytes - (HeldBytes - Budget)));
        RasterFigures.NoteEndOfFrame(HeldBytes, Budget);
    }

    /// <summary>
    /// Gives up all of a sprite's tiles. Their textures are not kept for reuse either, since the pixels were given back to make
    /// room, as for a new screen.
    /// </summary>
    public static void Drop(Sprite sprite)
    {
        var start = Stopwatch.GetTimestamp();
        var isDropped = false;
        for (var i = Tiles.Count - 1; i >= 0; i--)
        {
            if (Tiles[i].Raster.Sprite == sprite)
            {
                DiscardAt(i);
                isDropped = true;
            }
        }

        if (isDropped)
            RasterCache.Gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);

        FreeingMilliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Gives up everything, as when the graphics card changes and textures are of no use on the new one.</summary>
    public static void DropAll()
    {
        for (var i = Tiles.Count - 1; i >= 0; i--)
            DiscardAt(i);
        PixelPool.ShrinkTo(0);
    }

    private static void Add(RasterTile tile)
    {
        Tiles.Add(tile);
        tileBytes += tile.Bytes;
    }

    /// <summary>
    /// Drops the least recently used tiles that were last needed in view before a given frame, until the budget has some room
    /// again; if sparing those used, none that was asked for in or after that frame.
    /// </summary>
    private static void Trim(long shownBefore, long? toBytes = null, bool sparingUsed = false)
    {
        var start = Stopwatch.GetTimestamp();
        var target = toBytes ?? Budget - Budget / TrimHeadroomShare;

        Tiles.Sort(static (a, b) => b.LastUse.CompareTo(a.LastUse));
        for (var i = Tiles.Count - 1; i >= 0 && HeldBytes > target; i--)
        {
            if (sparingUsed && Tiles[i].LastUse >= shownBefore)
                break;
            if (Tiles[i].LastShown < shownBefore)
                DiscardAt(i);
        }

        FreeingMilliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void DiscardAt(int index)
    {
        var tile = Tiles[index];
        Tiles.RemoveAt(index);
        tileBytes -= tile.Bytes;
        tile.Discard();
    }
}
