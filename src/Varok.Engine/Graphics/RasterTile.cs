namespace Varok.Engine.Graphics;

/// <summary>
/// One piece of a <see cref="Raster"/>. It is painted by whoever gets to it first: a worker thread that was asked to, or the main
/// thread when it cannot go on without it. Painting reads only a finished picture, so it touches nothing of the game.
/// </summary>
internal sealed class RasterTile(Raster raster, (int Column, int Row) place, SKRectI area)
{
    /// <summary>Each tile repeats this many pixels of its neighbours, so that filtering shows no seam.</summary>
    public const int Gutter = 1;

    private readonly SKImageInfo info = InfoFor(area);
    private readonly Lock painting = new();
    private volatile SKImage? image;
    private volatile TileUrgency ordered;
    private bool isUploaded;
    private bool isDiscarded;

    public Raster Raster => raster;

    public SKRectI Area => area;

    public int Bytes => info.BytesSize;

    public static int BytesFor(SKRectI area) => InfoFor(area).BytesSize;

    public bool IsPainted => image is not null;

    /// <summary>The last frame that the tile was asked for, in view or ahead of it.</summary>
    public long LastUse { get; set; }

    /// <summary>The last frame that the tile was needed in view.</summary>
    public long LastShown { get; set; }

    public void PaintInBackground(TileUrgency urgency)
    {
        if (ordered >= urgency || IsPainted)
            return;

        ordered = urgency;
        TilePainter.Order(this, urgency);
    }

    /// <summary>On a worker thread.</summary>
    public void PaintOrdered()
    {
        if (RasterCache.DrawCount - LastUse > TilePainter.StaleFrames)
            ordered = TileUrgency.None;
        else
            Paint();
    }

    /// <summary>Whether the tile can be drawn at once: painted, and on the graphics card if there is one.</summary>
    public bool IsReady(GRContext? gpu) => IsPainted && (gpu is null || isUploaded);

    /// <summary>The pixels, at once. Given a graphics card they move there, so that they are not held twice.</summary>
    public SKImage Image(GRContext? gpu)
    {
        if (!IsPainted)
            Paint();
        if (gpu is not null)
            Upload(gpu);

        return image!;
    }

    /// <summary>Moves painted pixels to the graphics card.</summary>
    public void Upload(GRContext gpu)
    {
        if (isUploaded || image is null)
            return;

        isUploaded = true;
        if (image.ToTextureImage(gpu, mipmapped: false, budgeted: false) is { } texture)
        {
            image.Dispose();
            image = texture;
        }
    }

    public void Discard()
    {
        lock (painting)
        {
            isDiscarded = true;
            image?.Dispose();
        }

        raster.Forget(place);
    }

    private static SKImageInfo InfoFor(SKRectI area) => new(area.Width + 2 * Gutter, area.Height + 2 * Gutter);

    private void Paint()
    {
        lock (painting)
        {
            if (IsPainted || isDiscarded)
                return;

            using var pixels = new SKBitmap(info);
            using (var canvas = new SKCanvas(pixels))
            {
                canvas.Clear();
                canvas.Translate(Gutter - area.Left, Gutter - area.Top);
                canvas.Scale(raster.Scale);
                canvas.DrawPicture(raster.Picture);
            }

            pixels.SetImmutable();
            image = SKImage.FromBitmap(pixels);
        }
    }
}
