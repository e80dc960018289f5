namespace Varok.Engine.Graphics;

/// <summary>Chooses the raster that a sprite is drawn from, and keeps the pixels within a budget.</summary>
internal static class RasterCache
{
    // Together 20 MB for a window of 540 by 960.
    private const long LeastBudgetBytes = 8 << 20;
    private const long BudgetBytesPerDisplayPixel = 24;

    /// <summary>Scales come in half octaves; a raster may be stretched by this much of one before the next is made.</summary>
    private const float StretchAllowance = 0.3f;

    private const int SmallestStep = -8;

    /// <summary>How far beyond the view a large picture is painted ahead, as a share of the view's shorter side.</summary>
    private const float Lookahead = 0.3f;

    private static readonly List<RasterTile> Tiles = [];
    private static long bytes;
    private static bool isLive;

    public static long DrawCount { get; private set; }

    /// <summary>The graphics card that the frame is drawn with, if any.</summary>
    public static GRContext? Gpu { get; private set; }

    /// <param name="live">Lets worker threads paint, and lets a raster of another scale stand in until they have.</param>
    public static void BeginFrame(SKCanvas canvas, bool live)
    {
        isLive = live;
        DrawCount++;
        var gpu = canvas.Context as GRContext;
        if (gpu == Gpu)
            return;

        // Textures are of no use on any other target.
        Trim(toBytes: 0, unusedSince: DrawCount);
        Gpu = gpu;
    }

    /// <summary>The raster to draw the visible rectangle of a sprite's art units from.</summary>
    public static Raster For(Sprite sprite, float pixelsPerArtUnit, SKRect visible)
    {
        var wanted = AtScale(sprite, pixelsPerArtUnit);
        if (!isLive)
            return wanted;

        var chosen = wanted;
        if (!wanted.IsPainted(visible))
        {
            var standIn = StandIn(sprite, wanted.Scale, visible);

            // Without one the frame has to wait, and then workers help only where there are several tiles to share out.
            if (standIn is not null || !wanted.IsWhole)
                wanted.PaintInBackground(visible);
            chosen = standIn ?? wanted;
        }

        if (!wanted.IsWhole)
        {
            var margin = Lookahead * Math.Min(Display.Width, Display.Height) / pixelsPerArtUnit;
            wanted.PaintInBackground(SKRect.Inflate(visible, margin, margin));
        }

        return chosen;
    }

    /// <summary>Room is made before the tile is painted, so that a new screen never comes on top of a full cache.</summary>
    public static void Admit(RasterTile tile)
    {
        tile.LastUse = DrawCount;
        Tiles.Add(tile);
        bytes += tile.Bytes;
        var budget = LeastBudgetBytes + BudgetBytesPerDisplayPixel * Display.Width * Display.Height;
        if (bytes > budget)
            Trim(budget * 7 / 8, unusedSince: DrawCount - 1);
    }

    public static void Drop(Sprite sprite)
    {
        foreach (var tile in Tiles.FindAll(tile => sprite.Rasters.Contains(tile.Raster)))
            Discard(tile);
    }

    /// <summary>
    /// The steps start from the scale of the screen canvas, so that a resting interface is drawn pixel for pixel.
    /// </summary>
    private static Raster AtScale(Sprite sprite, float pixelsPerArtUnit)
    {
        var step = Math.Max(SmallestStep, MathF.Ceiling(2 * MathF.Log2(pixelsPerArtUnit / Display.Scale) - StretchAllowance));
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

    /// <summary>Of the rasters that have all of the visible part, the nearest in scale.</summary>
    private static Raster? StandIn(Sprite sprite, float scale, SKRect visible) =>
        sprite.Rasters.Where(raster => raster.IsPainted(visible)).MinBy(raster => MathF.Abs(MathF.Log2(raster.Scale / scale)));

    /// <summary>Drops the least recently used tiles, but none that was used in or after a given frame.</summary>
    private static void Trim(long toBytes, long unusedSince)
    {
        Tiles.Sort(static (a, b) => b.LastUse.CompareTo(a.LastUse));
        while (bytes > toBytes && Tiles[^1] is var oldest && oldest.LastUse < unusedSince)
            Discard(oldest);
    }

    private static void Discard(RasterTile tile)
    {
        Tiles.RemoveAt(Tiles.LastIndexOf(tile));
        bytes -= tile.Bytes;
        tile.Discard();
    }
}
