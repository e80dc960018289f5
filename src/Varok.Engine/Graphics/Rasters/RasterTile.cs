namespace Varok.Engine.Graphics.Rasters;

/// <summary>
/// One piece of a <see cref="Raster"/>. Its life, and which thread may touch what, are told at the head of
/// <see cref="RasterCache"/>. Painting reads only a finished picture, so it touches nothing of the game.
/// </summary>
internal sealed class RasterTile(Raster raster, (int Column, int Row) place, SKRectI area)
{
    /// <summary>Each tile repeats this many pixels of its neighbours, so that filtering shows no seam.</summary>
    public const int Gutter = 1;

    private static readonly SKImageRasterReleaseDelegate ReturnToPool =
        static (_, buffer) => PixelPool.Return((PixelBuffer)buffer);

    private readonly SKImageInfo info = InfoFor(area);

    // Shared with the workers. Whoever paints first publishes the pixels; a worker only claims the tile, so that no other worker
    // paints it too. The game thread never waits for the claim: it paints a copy of its own.
    private volatile SKImage? image;
    private volatile bool isDiscarded;
    private volatile TileUrgency ordered;
    private int isClaimed;

    // The game thread's alone.
    private bool isUploaded;

    public Raster Raster => raster;

    public SKRectI Area => area;

    /// <summary>What the tile holds in the budget from the moment it is admitted.</summary>
    public int Bytes => info.BytesSize;

    public bool IsPainted => image is not null;

    /// <summary>The last frame that the tile was asked for, in view or ahead of it.</summary>
    public long LastUse { get; set; }

    /// <summary>The last frame that the tile was needed in view.</summary>
    public long LastShown { get; set; }

    /// <summary>The pixels, if painted; and on the graphics card once uploaded.</summary>
    public SKImage? Image => image;

    public static int BytesFor(SKRectI area) => InfoFor(area).BytesSize;

    /// <summary>Whether the tile can be drawn at once: painted, and on the graphics card if there is one.</summary>
    public bool IsReady(GRContext? gpu) => IsPainted && (gpu is null || isUploaded);

    /// <summary>Asks a worker to paint the tile, unless it is painted or has been asked to at this urgency or more.</summary>
    public void OrderPaint(TileUrgency urgency)
    {
        if (ordered >= urgency || IsPainted || isDiscarded)
            return;

        ordered = urgency;
        TilePainter.Order(this, urgency);
    }

    /// <summary>
    /// On a worker thread. A tile that has been discarded, or that nobody has asked for lately, is left alone; one that fails is
    /// left unpainted, to be ordered again the next time that it is asked for.
    /// </summary>
    public void PaintOrdered()
    {
        if (isDiscarded || IsPainted || Interlocked.Exchange(ref isClaimed, 1) == 1)
            return;

        var painted = RasterCache.DrawCount - LastUse > TilePainter.StaleFrames ? null : TryPaint();
        Volatile.Write(ref isClaimed, 0);
        if (painted is null)
            ordered = TileUrgency.None;
        else
            Publish(painted);
    }

    /// <summary>On the game thread, which cannot go on without the tile. Whether it is painted now.</summary>
    public bool PaintNow()
    {
        if (!IsPainted && !isDiscarded && TryPaint() is { } painted)
            Publish(painted);
        return IsPainted;
    }

    /// <summary>Moves painted pixels to the graphics card, so that they are not held twice. On the game thread.</summary>
    public void Upload(GRContext gpu)
    {
        if (isUploaded || image is not { } painted)
            return;

        // A worker publishes only where there is nothing yet, so the pixels can be swapped without a race.
        isUploaded = true;
        if (painted.ToTextureImage(gpu, mipmapped: false, budgeted: false) is { } texture)
        {
            image = texture;
            painted.Dispose();
        }
    }

    /// <summary>On the game thread. Returns at once, even while a worker paints the tile: that worker drops its pixels.</summary>
    public void Discard()
    {
        isDiscarded = true;
        Interlocked.Exchange(ref image, null)?.Dispose();
        raster.Forget(place);
    }

    private static SKImageInfo InfoFor(SKRectI area) => new(area.Width + 2 * Gutter, area.Height + 2 * Gutter);

    private void Publish(SKImage painted)
    {
        if (Interlocked.CompareExchange(ref image, painted, null) is not null)
            painted.Dispose();
        else if (isDiscarded)
            Interlocked.Exchange(ref image, null)?.Dispose();
    }

    /// <summary>A failure costs only this tile, which then waits to be asked for again.</summary>
    private SKImage? TryPaint()
    {
        var sprite = raster.Sprite;
        if (!sprite.TryBeginPainting())
            return null;

        var buffer = PixelPool.Take(info.BytesSize);
        try
        {
            var (pixels, canvas) = buffer.CanvasFor(info);
            canvas.ResetMatrix();
            canvas.Clear();
            canvas.Translate(Gutter - area.Left, Gutter - area.Top);
            canvas.Scale(raster.Scale);
            sprite.Paint(canvas);
            return SKImage.FromPixels(pixels, ReturnToPool, buffer)
                ?? throw new InvalidOperationException("No image of the pixels.");
        }
        catch (Exception failure)
        {
            PixelPool.Return(buffer);
            sprite.WarnOfFailure(failure);
            return null;
        }
        finally
        {
            sprite.EndPainting();
        }
    }
}
