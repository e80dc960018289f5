namespace Varok.Engine.Graphics;

/// <summary>Chooses the scale that a sprite is rasterised at, and keeps the pixels within a budget.</summary>
internal static class RasterCache
{
    private const long BudgetBytes = 24 << 20;

    /// <summary>Scales come in half octaves; a raster may be stretched by this much of one before the next is made.</summary>
    private const float StretchAllowance = 0.3f;

    private const int SmallestStep = -8;

    private static readonly List<Raster.Tile> Tiles = [];
    private static long bytes;

    public static long DrawCount { get; private set; }

    /// <summary>The steps start from the scale of the screen canvas, so that a resting interface is drawn pixel for pixel.</summary>
    public static Raster For(Sprite sprite, float pixelsPerArtUnit)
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

    public static void Admit(Raster.Tile tile)
    {
        Tiles.Add(tile);
        bytes += tile.Bytes;
    }

    /// <summary>Over the budget, drops the least recently used tiles, but never those of the frame just drawn.</summary>
    public static void EndFrame()
    {
        if (bytes > BudgetBytes)
        {
            Tiles.Sort(static (a, b) => b.LastUse.CompareTo(a.LastUse));
            while (bytes > BudgetBytes * 3 / 4 && Tiles[^1] is var oldest && oldest.LastUse < DrawCount)
            {
                Tiles.RemoveAt(Tiles.Count - 1);
                bytes -= oldest.Bytes;
                oldest.Discard();
            }
        }

        DrawCount++;
    }
}
