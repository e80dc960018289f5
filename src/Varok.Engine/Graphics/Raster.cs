namespace Varok.Engine.Graphics;

/// <summary>A sprite's pixels at one scale. A large one is cut into tiles, each made when it first comes into view.</summary>
internal sealed class Raster
{
    /// <summary>Each tile repeats this many pixels of its neighbours, so that filtering shows no seam.</summary>
    public const int Gutter = 1;

    private const int LargestWholePixels = 640;
    private const int TilePixels = 256;

    private readonly Sprite sprite;
    private readonly Dictionary<(int Column, int Row), Tile> tiles = [];

    public Raster(Sprite sprite, float scale)
    {
        (this.sprite, Scale) = (sprite, scale);
        var bounds = sprite.Bounds;

        // One spare pixel all round keeps the soft edge of the outermost ink.
        Area = new SKRectI(
            (int)MathF.Floor(bounds.Left * scale) - 1, (int)MathF.Floor(bounds.Top * scale) - 1,
            (int)MathF.Ceiling(bounds.Right * scale) + 1, (int)MathF.Ceiling(bounds.Bottom * scale) + 1);
        TileSize = Math.Max(Area.Width, Area.Height) > LargestWholePixels ? TilePixels : LargestWholePixels;
    }

    /// <summary>Pixels to an art unit.</summary>
    public float Scale { get; }

    /// <summary>The pixels covered, counted from the sprite's anchor.</summary>
    public SKRectI Area { get; }

    public int TileSize { get; }

    public bool IsWhole => TileSize == LargestWholePixels;

    public Tile TileAt(int column, int row)
    {
        if (!tiles.TryGetValue((column, row), out var tile))
        {
            tiles[(column, row)] = tile = Paint(column, row);
            RasterCache.Admit(tile);
        }

        tile.LastUse = RasterCache.DrawCount;
        return tile;
    }

    private Tile Paint(int column, int row)
    {
        var area = SKRectI.Intersect(Area, SKRectI.Create(Area.Left + column * TileSize, Area.Top + row * TileSize, TileSize, TileSize));
        var info = new SKImageInfo(area.Width + 2 * Gutter, area.Height + 2 * Gutter);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Translate(Gutter - area.Left, Gutter - area.Top);
        surface.Canvas.Scale(Scale);
        surface.Canvas.DrawPicture(sprite.Picture);
        return new Tile(this, (column, row), area, surface.Snapshot(), info.BytesSize);
    }

    internal sealed record Tile(Raster Raster, (int, int) Place, SKRectI Area, SKImage Image, int Bytes)
    {
        public long LastUse { get; set; }

        public void Discard()
        {
            Image.Dispose();
            Raster.tiles.Remove(Place);
            if (Raster.tiles.Count == 0)
                Raster.sprite.Rasters.Remove(Raster);
        }
    }
}
