namespace Varok.Engine.Graphics;

/// <summary>
/// One piece of a <see cref="Raster"/>. It is painted by whoever gets to it first: a worker thread that was asked to, or the main
/// thread when it cannot go on without it. Painting reads only a finished picture, so it touches nothing of the game.
/// </summary>
internal sealed class RasterTile(Raster raster, (int Column, int Row) place, SKRectI area) : IThreadPoolWorkItem
{
    /// <summary>Each tile repeats this many pixels of its neighbours, so that filtering shows no seam.</summary>
    public const int Gutter = 1;

    private readonly SKImageInfo info = new(area.Width + 2 * Gutter, area.Height + 2 * Gutter);
    private readonly Lock painting = new();
    private volatile SKImage? image;
    private bool isOrdered;
    private bool isUploaded;
    private bool isDiscarded;

    public Raster Raster => raster;

    public SKRectI Area => area;

    public int Bytes => info.BytesSize;

    public bool IsPainted => image is not null;

    public long LastUse { get; set; }

    public void PaintInBackground()
    {
        if (isOrdered || IsPainted)
            return;

        isOrdered = true;
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>The pixels, at once. Given a graphics card they move there, so that they are not held twice.</summary>
    public SKImage Image(GRContext? gpu)
    {
        if (!IsPainted)
            Paint();
        if (gpu is not null && !isUploaded)
        {
            isUploaded = true;
            if (image!.ToTextureImage(gpu, mipmapped: false, budgeted: false) is { } texture)
            {
                image.Dispose();
                image = texture;
            }
        }

        return image!;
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

    void IThreadPoolWorkItem.Execute() => Paint();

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
