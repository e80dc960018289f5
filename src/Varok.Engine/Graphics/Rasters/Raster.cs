namespace Varok.Engine.Graphics.Rasters;

/// <summary>A sprite's pixels at one scale. A large one is cut into tiles, each made when it first comes near the view.</summary>
internal sealed class Raster
{
    public const int LargestWholePixels = 640;
    public const int TilePixels = 256;

    /// <summary>Spare pixels all round, which keep the soft edge of the outermost ink.</summary>
    private const int InkMargin = 1;

    private readonly Sprite sprite;
    private readonly Dictionary<(int Column, int Row), RasterTile> tiles = [];
    private readonly int tileSize;

    /// <summary>The pixels covered, counted from the sprite's anchor.</summary>
    private readonly SKRectI area;

    public Raster(Sprite sprite, float scale)
    {
        (this.sprite, Scale) = (sprite, scale);
        var bounds = sprite.Bounds;

        area = new SKRectI(
            (int)MathF.Floor(bounds.Left * scale) - InkMargin, (int)MathF.Floor(bounds.Top * scale) - InkMargin,
            (int)MathF.Ceiling(bounds.Right * scale) + InkMargin, (int)MathF.Ceiling(bounds.Bottom * scale) + InkMargin);
        tileSize = Math.Max(area.Width, area.Height) > LargestWholePixels ? TilePixels : LargestWholePixels;
    }

    public Sprite Sprite => sprite;

    /// <summary>Pixels to an art unit.</summary>
    public float Scale { get; }

    public bool IsWhole => tileSize == LargestWholePixels;

    /// <summary>The memory of its pixels in one piece, as a whole raster has them.</summary>
    public int Bytes => RasterTile.BytesFor(area);

    /// <summary>The raster's pixels within a rectangle of art units.</summary>
    public SKRect PixelsIn(SKRect art) =>
        SKRect.Intersect(area, new SKRect(art.Left * Scale, art.Top * Scale, art.Right * Scale, art.Bottom * Scale));

    /// <summary>
    /// The columns and rows of the tiles that a rectangle of art units touches. Right and bottom lie just outside.
    /// </summary>
    public SKRectI TilesIn(SKRect art) => PixelsIn(art) is { Width: > 0, Height: > 0 } pixels
        ? new SKRectI(
            (int)((pixels.Left - area.Left) / tileSize), (int)((pixels.Top - area.Top) / tileSize),
            (int)MathF.Ceiling((pixels.Right - area.Left) / tileSize), (int)MathF.Ceiling((pixels.Bottom - area.Top) / tileSize))
        : SKRectI.Empty;

    /// <summary>Whether a rectangle of art units could be drawn without painting anything.</summary>
    public bool IsPainted(SKRect art) => All(art, static (tile, _) => tile.IsPainted, gpu: null);

    /// <summary>Whether all of the raster could be drawn without painting or uploading anything.</summary>
    public bool IsReady(GRContext? gpu) => IsReady(sprite.Bounds, gpu);

    /// <summary>Whether a rectangle of art units could be drawn without painting or uploading anything.</summary>
    public bool IsReady(SKRect art, GRContext? gpu) => All(art, static (tile, gpu) => tile.IsReady(gpu), gpu);

    /// <summary>The tile at a place, if it has been admitted.</summary>
    public RasterTile? TileAt(int column, int row) => tiles.GetValueOrDefault((column, row));

    /// <summary>Marks the tiles that there are within a rectangle of art units as needed in view.</summary>
    public void Keep(SKRect art)
    {
        foreach (var (column, row) in new TilePlaces(TilesIn(art)))
        {
            if (TileAt(column, row) is { } tile)
                tile.LastUse = tile.LastShown = RasterCache.DrawCount;
        }
    }

    /// <summary>Admits the tiles within a rectangle of art units that are not yet, and marks them all as needed in view.</summary>
    public void Show(SKRect art)
    {
        foreach (var (column, row) in new TilePlaces(TilesIn(art)))
            AdmitShown(column, row);
    }

    /// <summary>The share of the tiles that a rectangle of art units touches that are painted.</summary>
    public float PaintedShare(SKRect art)
    {
        var (range, painted) = (TilesIn(art), 0);
        foreach (var (column, row) in new TilePlaces(range))
            painted += TileAt(column, row) is { IsPainted: true } ? 1 : 0;

        return range.Width * range.Height > 0 ? (float)painted / (range.Width * range.Height) : 0;
    }

    /// <summary>
    /// Moves the painted tiles in a rectangle of art units to the graphics card, as long as each fits in what is left of the
    /// frame's allowance.
    /// </summary>
    public void UploadWithinAllowance(SKRect art)
    {
        foreach (var (column, row) in new TilePlaces(TilesIn(art)))
        {
            if (TileAt(column, row) is { } tile)
                RasterCache.UploadWithinAllowance(tile);
        }
    }

    /// <summary>
    /// Orders the tiles in a rectangle of art units painted, be it the view or all of a backdrop: admitted if they are new, and
    /// marked as needed in view.
    /// </summary>
    public void OrderPaint(SKRect art, TileUrgency urgency)
    {
        foreach (var (column, row) in new TilePlaces(TilesIn(art)))
            AdmitShown(column, row).OrderPaint(urgency);
    }

    /// <summary>
    /// Orders the tiles ahead of the view in a rectangle of art units painted, those that are new only where the budget has room
    /// for them: it makes that room by giving up spare blocks and tiles that no frame has asked for lately.
    /// </summary>
    public void OrderAhead(SKRect art)
    {
        foreach (var (column, row) in new TilePlaces(TilesIn(art)))
            TakeTileAhead(column, row)?.OrderPaint(TileUrgency.Ahead);
    }

    public void Forget((int Column, int Row) place)
    {
        tiles.Remove(place);
        if (tiles.Count == 0)
            sprite.Rasters.Remove(this);
    }

    private RasterTile AdmitShown(int column, int row)
    {
        if (!tiles.TryGetValue((column, row), out var tile))
        {
            tiles[(column, row)] = tile = NewTile(column, row);
            TileBudget.Admit(tile);
        }

        tile.LastUse = tile.LastShown = RasterCache.DrawCount;
        return tile;
    }

    /// <summary>
    /// A tile that may soon be needed, if there is room for it, which may cost tiles that are needed less: admitted if it is
    /// new, and marked as used.
    /// </summary>
    private RasterTile? TakeTileAhead(int column, int row)
    {
        if (!tiles.TryGetValue((column, row), out var tile))
        {
            tile = NewTile(column, row);
            if (!TileBudget.TrimToAdmitAhead(tile))
                return null;

            tiles[(column, row)] = tile;
        }

        tile.LastUse = RasterCache.DrawCount;
        return tile;
    }

    private RasterTile NewTile(int column, int row) => new(this, (column, row), AreaOf(column, row));

    private SKRectI AreaOf(int column, int row) =>
        SKRectI.Intersect(area, SKRectI.Create(area.Left + column * tileSize, area.Top + row * tileSize, tileSize, tileSize));

    private bool All(SKRect art, Func<RasterTile, GRContext?, bool> condition, GRContext? gpu)
    {
        foreach (var (column, row) in new TilePlaces(TilesIn(art)))
        {
            if (TileAt(column, row) is not { } tile || !condition(tile, gpu))
                return false;
        }

        return true;
    }
}

/// <summary>The places of the tiles in a range of columns and rows, row by row: to go through with foreach.</summary>
internal readonly struct TilePlaces(SKRectI range)
{
    public Enumerator GetEnumerator() => new(range);

    public struct Enumerator(SKRectI range)
    {
        private int column = range.Left - 1;
        private int row = range.Top;

        public readonly (int Column, int Row) Current => (column, row);

        public bool MoveNext()
        {
            if (++column >= range.Right)
                (column, row) = (range.Left, row + 1);
            return row < range.Bottom && range.Left < range.Right;
        }
    }
}
