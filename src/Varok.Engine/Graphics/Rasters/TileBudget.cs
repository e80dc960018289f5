using System.Diagnostics;

namespace Varok.Engine.Graphics.Rasters;

/// <summary>
/// Keeps what the tiles hold within a budget: every pixel block of the pool at its size, whoever holds it (tiles, workers that
/// paint, the spares), the textures, and the room that the graphics card's own cache keeps for textures that tiles have given up,
/// to be reused by the next tiles of their size. A tile that is admitted but not painted yet has its block's room reserved, so
/// that a screen that comes on top never finds the budget taken. The budget is settled once a frame, when the frame knows what it
/// draws and before any of it is painted: what this frame shows is kept whatever it takes, then what the last one showed, then
/// what lies ahead of the view. A tile ahead of the view is admitted only where it fits.
/// </summary>
internal static class TileBudget
{
    // Together 20 MB for a window of 540 by 960, and 29 MB for 1080 by 1920: at that size a screen's tiles are the larger part of
    // the process's memory.
    private const long LeastBudgetBytes = 17 << 20;
    private const long BytesPerDisplayPixel = 6;

    /// <summary>
    /// A trim of what no frame has shown lately drops this share of the budget more than it must, so that the next frames do not
    /// each trim again.
    /// </summary>
    private const int TrimHeadroomShare = 8;

    /// <summary>The share of the budget that spare pixel blocks may hold.</summary>
    private const int SpareBlocksShare = 8;

    /// <summary>
    /// The share of the budget that the graphics card's cache may keep of textures given up. Uploading into one of those takes a
    /// third of the time of making a new one, which first has to be mapped and faulted in.
    /// </summary>
    private const int RecycledTexturesShare = 8;

    private static readonly List<RasterTile> Tiles = [];
    private static long reservedBytes;
    private static long textureBytes;
    private static long aheadRefusedIn = -1;

    public static long Budget => LeastBudgetBytes + BytesPerDisplayPixel * Display.Width * Display.Height;

    public static long SpareBlocksBytes => Budget / SpareBlocksShare;

    public static long RecycledTextureBytes => Budget / RecycledTexturesShare;

    /// <summary>What is held at this moment, the room for recycled textures whether or not it is used.</summary>
    public static long HeldBytes => PixelPool.LiveBytes + textureBytes + RecycledRoomBytes;

    /// <summary>What is held, and what the admitted tiles that have no pixels yet are about to take.</summary>
    public static long CountedBytes => HeldBytes + Interlocked.Read(ref reservedBytes);

    /// <summary>What the frame's view needs: the tiles that it shows, and the room for recycled textures. Set by the settling.</summary>
    public static long NeededBytes { get; private set; }

    /// <summary>The time that the frame has spent giving tiles up.</summary>
    public static double FreeingMilliseconds { get; private set; }

    /// <summary>Everything that is admitted, for tests to check the counts against.</summary>
    internal static IReadOnlyList<RasterTile> Admitted => Tiles;

    internal static long TextureBytes => textureBytes;

    internal static long ReservedBytes => Interlocked.Read(ref reservedBytes);

    /// <summary>What a trim of tiles that no frame has shown lately leaves free beyond what it must.</summary>
    internal static long TrimHeadroomBytes => Budget / TrimHeadroomShare;

    private static long RecycledRoomBytes => RasterCache.Gpu is null ? 0 : RecycledTextureBytes;

    public static void BeginFrame()
    {
        FreeingMilliseconds = 0;
        PixelPool.SpareLimitBytes = SpareBlocksBytes;
    }

    /// <summary>Admits a tile that the frame needs in view. Whatever it takes, it comes in: the settling makes room for it.</summary>
    public static void Admit(RasterTile tile) => Add(tile);

    /// <summary>
    /// Once the frame has chosen what it draws, and before it paints any of it: makes room, until what is counted fits the
    /// budget, with spare blocks and then with what the frame does not show, in order of need. If it still does not fit, what the
    /// frame shows needs more.
    /// </summary>
    public static void Settle()
    {
        RasterCache.AssertGameThread();
        var (now, needed) = (RasterCache.DrawCount, RecycledRoomBytes);
        foreach (var tile in Tiles)
            needed += tile.LastShown == now ? tile.Bytes : 0;
        NeededBytes = needed;

        MakeRoom(Need.ShownLastFrame);
        RasterFigures.NoteHeld(HeldBytes);
    }

    /// <summary>
    /// Admits a tile ahead of the view if it fits, after making room with spare blocks and with the tiles that no frame has asked
    /// for lately, which this gives up. Once one is refused, the rest of the frame's are too.
    /// </summary>
    public static bool TrimToAdmitAhead(RasterTile tile)
    {
        RasterCache.AssertGameThread();
        if (aheadRefusedIn == RasterCache.DrawCount)
            return false;

        MakeRoom(Need.None, tile.BlockBytes);
        if (CountedBytes + tile.BlockBytes > Budget)
        {
            aheadRefusedIn = RasterCache.DrawCount;
            return false;
        }

        Add(tile);
        return true;
    }

    /// <summary>A tile's pixels have gone to the graphics card, and its block to the spares: those give way if they must.</summary>
    public static void NoteUpload(RasterTile tile)
    {
        textureBytes += tile.TextureBytes;
        GiveBackSparesBeyondBudget();
        RasterFigures.NoteHeld(HeldBytes);
    }

    public static void EndFrame() => RasterFigures.NoteEndOfFrame(HeldBytes, NeededBytes, Budget);

    /// <summary>On any thread: a tile's pixels have come, or it has been discarded before they did.</summary>
    public static void Unreserve(int bytes) => Interlocked.Add(ref reservedBytes, -bytes);

    /// <summary>
    /// Gives up all of a sprite's tiles. Their textures are not kept for reuse, and neither is any texture that the graphics
    /// card's cache kept of tiles given up before, since the pixels were given back to make room, as for a new screen.
    /// </summary>
    public static void Drop(Sprite sprite)
    {
        RasterCache.AssertGameThread();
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
        RasterCache.AssertGameThread();
        for (var i = Tiles.Count - 1; i >= 0; i--)
            DiscardAt(i);
        PixelPool.ShrinkTo(0);
    }

    /// <summary>
    /// Makes room for so many bytes more, up to the tiles of a need: spare blocks go first, since nothing has to be painted again
    /// for them; then tiles, those least needed first; then the spares that the tiles' blocks have become.
    /// </summary>
    private static void MakeRoom(Need mostDropped, long roomBytes = 0)
    {
        GiveBackSparesBeyondBudget(roomBytes);
        if (CountedBytes + roomBytes > Budget)
            Trim(mostDropped, roomBytes);
        GiveBackSparesBeyondBudget(roomBytes);
    }

    /// <summary>Gives back spare blocks where what is counted, and so many bytes more, passes the budget.</summary>
    private static void GiveBackSparesBeyondBudget(long roomBytes = 0)
    {
        var over = CountedBytes + roomBytes - Budget;
        if (over > 0)
            PixelPool.ShrinkTo(Math.Max(0, PixelPool.SpareBytes - over));
    }

    private static void Add(RasterTile tile)
    {
        Tiles.Add(tile);
        Interlocked.Add(ref reservedBytes, tile.BlockBytes);
    }

    /// <summary>
    /// Drops tiles, those least needed first and of those the least recently used, until what is counted fits the budget with
    /// room to spare, or with room for so many bytes more. What the last frame showed goes only as far as the budget needs; what
    /// this frame shows, and what is needed more than the given need, stays. A tile's room counts as free once it is dropped,
    /// though its block may only have gone to the spares, which give way after.
    /// </summary>
    private static void Trim(Need mostDropped, long roomBytes)
    {
        var start = Stopwatch.GetTimestamp();
        Tiles.Sort(static (a, b) => (NeedOf(b), b.LastUse).CompareTo((NeedOf(a), a.LastUse)));
        var counted = CountedBytes + roomBytes;
        for (var i = Tiles.Count - 1; i >= 0; i--)
        {
            var need = NeedOf(Tiles[i]);
            var headroom = need < Need.ShownLastFrame ? TrimHeadroomBytes : 0;
            if (need > mostDropped || counted <= Budget - headroom)
                break;
            counted -= Tiles[i].Bytes;
            DiscardAt(i);
        }

        FreeingMilliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static Need NeedOf(RasterTile tile)
    {
        var now = RasterCache.DrawCount;
        if (tile.LastShown == now)
            return Need.ShownNow;
        if (tile.LastShown == now - 1)
            return Need.ShownLastFrame;
        return tile.LastUse >= now - 1 ? Need.Ahead : Need.None;
    }

    private static void DiscardAt(int index)
    {
        var tile = Tiles[index];
        Tiles.RemoveAt(index);
        if (tile.Discard() == TileState.Uploaded)
            textureBytes -= tile.TextureBytes;
    }

    /// <summary>How much a tile is needed, in rising order: the order in which the budget keeps them.</summary>
    private enum Need
    {
        /// <summary>No frame has asked for it lately.</summary>
        None,

        /// <summary>The last frame asked for it ahead of its view.</summary>
        Ahead,

        ShownLastFrame,

        ShownNow,
    }
}
