namespace Varok.Engine.Graphics;

/// <summary>Chooses the raster that a sprite is drawn from, and keeps the pixels within a budget.</summary>
internal static class RasterCache
{
    // Together 20 MB for a window of 540 by 960, and 29 MB for 1080 by 1920: at that size a screen's tiles are the larger part of
    // the process's memory.
    private const long LeastBudgetBytes = 17 << 20;
    private const long BudgetBytesPerDisplayPixel = 6;

    /// <summary>Scales come in half octaves; a raster may be stretched by this much of one before the next is made.</summary>
    private const float StretchAllowance = 0.3f;

    private const int SmallestStep = -8;

    /// <summary>In half octaves: a quarter of the size, and a sixteenth of the pixels to paint.</summary>
    private const int SketchSteps = 4;

    /// <summary>A smaller sprite is painted on the spot, since that takes next to no time.</summary>
    private const float LeastSketchedPixels = 128;

    /// <summary>How far beyond the view a large picture is painted ahead, as a share of the view's shorter side.</summary>
    private const float Lookahead = 0.3f;

    /// <summary>
    /// The pixels moved to the graphics card in a frame for a sprite that is still shown by a stand-in: a byte for each pixel of
    /// the display, but at least 1 MB. That is 1 MB for a window of 540 by 960 and 2 MB for 1080 by 1920, about 2 and 4 ms with
    /// software OpenGL.
    /// </summary>
    private const long LeastUploadBytesPerFrame = 1 << 20;
    private const long UploadBytesPerDisplayPixel = 1;

    /// <summary>
    /// How much of the whole sprites that nothing else can stand in for a frame paints on the spot, before it sketches them: a
    /// quarter of the upload allowance, 256 KB for a window of 540 by 960 and 512 KB for 1080 by 1920.
    /// </summary>
    private const int SpotPaintShare = 4;

    private static readonly List<RasterTile> Tiles = [];
    private static readonly List<(Raster Raster, SKRect Art)> Ahead = [];
    private static long bytes;
    private static bool isLive;
    private static long uploadAllowance;
    private static long spotPaintAllowance;
    private static long aheadRefusedIn = -1;

    public static long DrawCount { get; private set; }

    private static long Budget => LeastBudgetBytes + BudgetBytesPerDisplayPixel * Display.Width * Display.Height;

    /// <summary>The graphics card that the frame is drawn with, if any.</summary>
    public static GRContext? Gpu { get; private set; }

    /// <param name="live">Lets worker threads paint, and lets a raster of another scale stand in until they have.</param>
    public static void BeginFrame(SKCanvas canvas, bool live)
    {
        isLive = live;
        DrawCount++;
        uploadAllowance = Math.Max(LeastUploadBytesPerFrame, UploadBytesPerDisplayPixel * Display.Width * Display.Height);
        spotPaintAllowance = uploadAllowance / SpotPaintShare;

        // A new screen may have come on top of the last one, when both were needed.
        if (bytes > Budget)
            Trim(Budget * 7 / 8, shownSince: DrawCount - 1);

        var gpu = canvas.Context as GRContext;
        if (gpu == Gpu)
            return;

        // Textures are of no use on any other target.
        Trim(toBytes: 0, shownSince: long.MaxValue);
        Gpu = gpu;
    }

    /// <summary>The raster to draw the visible rectangle of a sprite's art units from.</summary>
    /// <param name="filler">
    /// Another raster that has some of what the chosen one lacks, and has to be drawn under it there. A zoom out may leave
    /// the view wider than any raster.
    /// </param>
    /// <param name="backdrop">
    /// The large sprite's backdrop, ready to be drawn where neither the chosen raster nor the filler is, so that nothing has to
    /// be painted on the spot.
    /// </param>
    public static Raster For(Sprite sprite, float pixelsPerArtUnit, SKRect visible, out Raster? filler, out Raster? backdrop)
    {
        var wanted = AtScale(sprite, pixelsPerArtUnit);
        (filler, backdrop) = (null, null);
        if (!isLive)
            return wanted;

        // Only a sprite that has been shown at more than one size is likely to change size again.
        var standBy = wanted.IsWhole || (sprite.Backdrop is null && sprite.Rasters.Count < 2) ? null : BackdropOf(sprite);

        var chosen = wanted;
        if (!wanted.IsReady(visible, Gpu))
        {
            var standIn = StandIn(sprite, wanted, visible);
            if (standIn is null && wanted.IsWhole && !wanted.IsPainted(visible))
                standIn = SketchFor(sprite, wanted);
            if (standIn is null && !wanted.IsWhole)
                filler = Filler(sprite, wanted, visible);

            // Before the wanted tiles take room, which could otherwise be this.
            (standIn ?? filler)?.Keep(visible);

            // Without one the frame has to wait, and then workers help only where there are several tiles to share out.
            if (standIn is not null || !wanted.IsWhole)
                wanted.PaintInBackground(visible, standIn is null ? TileUrgency.Now : TileUrgency.InView);

            if (standIn is null && standBy is not null && standBy.IsReady(sprite.Bounds, Gpu))
                backdrop = standBy;

            // Uploads are paced too, since a change of zoom readies many tiles at once.
            if ((standIn ?? filler ?? backdrop) is not null && Gpu is not null)
            {
                wanted.Upload(visible, Gpu, ref uploadAllowance);
                filler?.Upload(visible, Gpu, ref uploadAllowance);
            }

            chosen = standIn is null || wanted.IsReady(visible, Gpu) ? wanted : standIn;
        }

        if (!wanted.IsWhole)
        {
            var margin = Lookahead * Math.Min(Display.Width, Display.Height) / pixelsPerArtUnit;
            Ahead.Add((wanted, SKRect.Inflate(visible, margin, margin)));
        }

        return chosen;
    }

    /// <summary>
    /// Orders the tiles ahead of the view, once the frame has asked for all that it shows: they may take only the room that is
    /// left, and a screen that comes on top, such as the loading screen over a new stage, must not find it taken.
    /// </summary>
    public static void EndFrame()
    {
        foreach (var (raster, art) in Ahead)
            raster.PaintInBackground(art, TileUrgency.Ahead);
        Ahead.Clear();
    }

    /// <summary>Room is made before the tile is painted, so that a new screen never comes on top of a full cache.</summary>
    public static void Admit(RasterTile tile)
    {
        tile.LastUse = tile.LastShown = DrawCount;
        Tiles.Add(tile);
        bytes += tile.Bytes;
        if (bytes > Budget)
            Trim(Budget * 7 / 8, shownSince: DrawCount - 1);
    }

    /// <summary>
    /// Whether a tile ahead of the view fits in the budget, after dropping what has not been asked for lately. What is in view
    /// may push the cache past its budget, but nothing that is only ahead of it.
    /// </summary>
    public static bool HasRoomAhead(int tileBytes)
    {
        if (aheadRefusedIn == DrawCount)
            return false;

        if (bytes + tileBytes > Budget)
            Trim(Budget * 7 / 8, shownSince: DrawCount - 1, sparingAhead: true);
        if (bytes + tileBytes <= Budget)
            return true;

        aheadRefusedIn = DrawCount;
        return false;
    }

    public static void Drop(Sprite sprite)
    {
        foreach (var tile in Tiles.FindAll(tile => tile.Raster.Sprite == sprite))
            Discard(tile);
    }

    /// <summary>
    /// A large sprite's backdrop: all of it in one tile, marked as needed in view, and painted by a worker and then moved to the
    /// graphics card as the frames' allowance lets it, before a sudden view needs it.
    /// </summary>
    private static Raster BackdropOf(Sprite sprite)
    {
        var bounds = sprite.Bounds;

        // Two pixels to spare on each side for the raster's own margin.
        var scale = (Raster.LargestWholePixels - 4) / MathF.Max(bounds.Width, bounds.Height);
        var backdrop = sprite.Backdrop ??= new Raster(sprite, scale);
        backdrop.PaintInBackground(bounds, TileUrgency.InView);
        if (Gpu is not null)
            backdrop.Upload(bounds, Gpu, ref uploadAllowance);
        return backdrop;
    }

    /// <summary>
    /// None while the frame may still paint on the spot. Then, for a sprite that has changed size before, as what the wheel
    /// zooms has, a raster a quarter of the size, which takes a sixteenth of the time to paint, until a worker has painted the
    /// wanted one. A zoom may need new scales of many such sprites at once, and would otherwise wait for all of them.
    /// </summary>
    private static Raster? SketchFor(Sprite sprite, Raster wanted)
    {
        var longestSide = MathF.Max(sprite.Bounds.Width, sprite.Bounds.Height) * wanted.Scale;
        if (spotPaintAllowance > 0 || !sprite.HasChangedSize || longestSide < LeastSketchedPixels)
        {
            spotPaintAllowance -= wanted.Bytes;
            return null;
        }

        var sketch = AtStep(sprite, StepOf(wanted.Scale) - SketchSteps);
        return sketch == wanted ? null : sketch;
    }

    /// <summary>
    /// The steps start from the scale of the screen canvas, so that a resting interface is drawn pixel for pixel.
    /// </summary>
    private static Raster AtScale(Sprite sprite, float pixelsPerArtUnit)
    {
        var raster = AtStep(sprite, MathF.Ceiling(2 * MathF.Log2(pixelsPerArtUnit / Display.Scale) - StretchAllowance));
        if (sprite.LastScale != raster.Scale)
        {
            sprite.HasChangedSize |= sprite.LastScale != 0;
            sprite.LastScale = raster.Scale;
        }

        return raster;
    }

    private static float StepOf(float scale) => MathF.Round(2 * MathF.Log2(scale / Display.Scale));

    private static Raster AtStep(Sprite sprite, float step)
    {
        step = Math.Max(SmallestStep, step);
        var scale = Display.Scale * float.Exp2(step / 2);
        foreach (var known in sprite.Rasters)
        {
            if (known.Scale == scale)
                return known;
        }

        var raster = new Raster(sprite, scale);
        sprite.Rasters.Add(raster);
        return raster;
    }

    /// <summary>
    /// Of the other rasters that have all of the visible part, the nearest in scale; one that needs no upload if there is one.
    /// </summary>
    private static Raster? StandIn(Sprite sprite, Raster wanted, SKRect visible)
    {
        Raster? best = null;
        var (bestIsReady, bestDistance) = (false, 0f);
        foreach (var raster in sprite.Rasters)
        {
            if (raster == wanted || !raster.IsPainted(visible))
                continue;

            var (isReady, distance) = (raster.IsReady(visible, Gpu), Distance(raster, wanted));
            if (best is null || (isReady && !bestIsReady) || (isReady == bestIsReady && distance < bestDistance))
                (best, bestIsReady, bestDistance) = (raster, isReady, distance);
        }

        return best;
    }

    /// <summary>Of the other rasters, the one that has the most of the visible part; of those, the nearest in scale.</summary>
    private static Raster? Filler(Sprite sprite, Raster wanted, SKRect visible)
    {
        Raster? best = null;
        var (bestShare, bestDistance) = (0f, 0f);
        foreach (var raster in sprite.Rasters)
        {
            var (share, distance) = (raster.PaintedShare(visible), Distance(raster, wanted));
            if (raster != wanted && share > 0 && (share > bestShare || (share == bestShare && distance < bestDistance)))
                (best, bestShare, bestDistance) = (raster, share, distance);
        }

        return best;
    }

    /// <summary>In octaves.</summary>
    private static float Distance(Raster a, Raster b) => MathF.Abs(MathF.Log2(a.Scale / b.Scale));

    /// <summary>
    /// Drops the least recently used tiles, but none that was needed in view in or after a given frame; nor, if sparing those
    /// ahead, any that was asked for then.
    /// </summary>
    private static void Trim(long toBytes, long shownSince, bool sparingAhead = false)
    {
        Tiles.Sort(static (a, b) => b.LastUse.CompareTo(a.LastUse));
        for (var i = Tiles.Count - 1; i >= 0 && bytes > toBytes; i--)
        {
            if (sparingAhead && Tiles[i].LastUse >= shownSince)
                break;
            if (Tiles[i].LastShown < shownSince)
                Discard(Tiles[i]);
        }
    }

    private static void Discard(RasterTile tile)
    {
        Tiles.RemoveAt(Tiles.LastIndexOf(tile));
        bytes -= tile.Bytes;
        tile.Discard();
    }
}
