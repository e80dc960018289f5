namespace Varok.Engine.Graphics.Rasters;

/// <summary>
/// One piece of a <see cref="Raster"/>. Its life, and which thread may touch what, are told at the head of
/// <see cref="RasterCache"/>; every move of its <see cref="TileState"/> is made here. Painting reads only a finished picture, so
/// it touches nothing of the game.
/// </summary>
internal sealed class RasterTile(Raster raster, (int Column, int Row) place, SKRectI area)
{
    /// <summary>Each tile repeats this many pixels of its neighbours, so that filtering shows no seam.</summary>
    public const int Gutter = 1;

    /// <summary>Skia calls it from native code, which nothing may be thrown into.</summary>
    private static readonly SKImageRasterReleaseDelegate ReturnToPool = static (_, buffer) =>
    {
        try
        {
            PixelPool.Return((PixelBuffer)buffer);
        }
        catch (Exception)
        {
            // Returning neither allocates nor throws; should it all the same, the block is lost rather than the process.
        }
    };

    private readonly SKImageInfo info = InfoFor(area);

    // Shared with the workers, and moved only by compare-and-swap. Whoever paints first publishes the pixels; the state says
    // whether there are any.
    private int state;
    private SKImage? image;

    public Raster Raster => raster;

    public SKRectI Area => area;

    public TileState State => (TileState)Volatile.Read(ref state);

    /// <summary>What its pixels take in a block of the pool, and in the budget until they are on the graphics card.</summary>
    public int BlockBytes => PixelPool.BlockBytes(info.BytesSize);

    /// <summary>What its pixels take on the graphics card.</summary>
    public int TextureBytes => info.BytesSize;

    /// <summary>What the tile holds, or has room for, in the budget.</summary>
    public int Bytes => State == TileState.Uploaded ? TextureBytes : BlockBytes;

    public bool IsPainted => State is TileState.Painted or TileState.Uploaded;

    /// <summary>The last frame that the tile was asked for, in view or ahead of it. Workers read it to skip stale orders.</summary>
    public long LastUse { get; set; }

    /// <summary>The last frame that the tile was needed in view.</summary>
    public long LastShown { get; set; }

    /// <summary>The pixels, if painted; and on the graphics card once uploaded.</summary>
    public SKImage? Image => IsPainted ? Volatile.Read(ref image) : null;

    public static int BytesFor(SKRectI area) => InfoFor(area).BytesSize;

    /// <summary>Whether the tile can be drawn at once: painted, and on the graphics card if there is one.</summary>
    public bool IsReady(GRContext? gpu) => gpu is null ? IsPainted : State == TileState.Uploaded;

    /// <summary>Asks a worker to paint the tile, unless it is painted or has been asked to at this urgency or more.</summary>
    public void OrderPaint(TileUrgency urgency)
    {
        var (seen, wanted) = (State, OrderedAt(urgency));
        if (seen < wanted && TryMove(seen, wanted))
            TilePainter.Order(this, urgency);
    }

    /// <summary>
    /// On a worker thread. A tile that has been painted, claimed or discarded since it was ordered is left alone, and so is one
    /// that nobody has asked for lately; one that fails is left unpainted, to be ordered again the next time that it is asked for.
    /// </summary>
    public void PaintOrdered()
    {
        var seen = State;
        if (seen is not (TileState.OrderedAhead or TileState.OrderedInView or TileState.OrderedNow) || !TryMove(seen, TileState.Painting))
            return;

        if (RasterCache.DrawCount - LastUse > TilePainter.StaleFrames || TryPaint() is not { } painted)
            TryMove(TileState.Painting, TileState.Unpainted);
        else
            Publish(painted);
    }

    /// <summary>
    /// On the game thread, which cannot go on without the tile. Whether it is painted now. A tile that no worker has claimed is
    /// claimed, so that none paints it too; one that a worker paints is painted again, into a block of its own, rather than waited
    /// for.
    /// </summary>
    public bool PaintNow()
    {
        var seen = State;
        if (seen >= TileState.Painted)
            return IsPainted;

        var isClaimed = seen != TileState.Painting && TryMove(seen, TileState.Painting);
        if (TryPaint() is { } painted)
            Publish(painted);
        else if (isClaimed)
            TryMove(TileState.Painting, TileState.Unpainted);
        return IsPainted;
    }

    /// <summary>
    /// Moves painted pixels to the graphics card, so that they are not held twice, and gives their block back. On the game
    /// thread. Whether the tile is on the graphics card: where it cannot be put there, it keeps its pixels, to try again.
    /// </summary>
    public bool Upload(GRContext gpu)
    {
        // Nobody else moves a painted tile, nor publishes where there are pixels, so they can be swapped without a race.
        if (State != TileState.Painted || Volatile.Read(ref image) is not { } painted)
            return State == TileState.Uploaded;

        if (painted.ToTextureImage(gpu, mipmapped: false, budgeted: false) is not { } texture)
            return false;

        Volatile.Write(ref image, texture);
        TryMove(TileState.Painted, TileState.Uploaded);
        painted.Dispose();
        return true;
    }

    /// <summary>
    /// On the game thread. Returns at once, even while a worker paints the tile: that worker drops its pixels. What the tile was
    /// before.
    /// </summary>
    public TileState Discard()
    {
        var before = (TileState)Interlocked.Exchange(ref state, (int)TileState.Discarded);
        RasterFigures.NoteDiscarded();
        if (before < TileState.Painted)
            TileBudget.Unreserve(BlockBytes);
        Interlocked.Exchange(ref image, null)?.Dispose();
        raster.Forget(place);
        return before;
    }

    private static SKImageInfo InfoFor(SKRectI area) => new(area.Width + 2 * Gutter, area.Height + 2 * Gutter);

    private static TileState OrderedAt(TileUrgency urgency) => urgency switch
    {
        TileUrgency.Ahead => TileState.OrderedAhead,
        TileUrgency.InView => TileState.OrderedInView,
        TileUrgency.Now => TileState.OrderedNow,
        _ => TileState.Unpainted,
    };

    private bool TryMove(TileState from, TileState to) =>
        Interlocked.CompareExchange(ref state, (int)to, (int)from) == (int)from;

    /// <summary>
    /// Puts the pixels in, unless another painter has been first, and then says that the tile is painted, unless it has been
    /// discarded meanwhile. Whoever says so first moves the room in the budget from reserved to held by the block: a painter that
    /// comes second may find the other's pixels in and the tile not yet said to be painted, and a frame must not draw a hole there.
    /// </summary>
    private void Publish(SKImage painted)
    {
        if (Interlocked.CompareExchange(ref image, painted, null) is not null)
            painted.Dispose();

        for (var seen = State; seen < TileState.Painted; seen = State)
        {
            if (TryMove(seen, TileState.Painted))
            {
                TileBudget.Unreserve(BlockBytes);
                RasterFigures.NotePainted();
                return;
            }
        }

        if (State == TileState.Discarded)
            Interlocked.Exchange(ref image, null)?.Dispose();
    }

    /// <summary>
    /// A failure, be it of the drawing or of memory for its pixels, costs only this tile, which then waits to be asked for
    /// again. It allocates nothing of its own, so that it can tell of a failure where memory has run out.
    /// </summary>
    private SKImage? TryPaint()
    {
        var sprite = raster.Sprite;
        if (!sprite.TryBeginPainting())
            return null;

        PixelBuffer? buffer = null;
        try
        {
            buffer = PixelPool.Take(info.BytesSize);
            var (pixels, canvas) = buffer.PrepareCanvas(info);
            canvas.ResetMatrix();
            canvas.Clear();
            canvas.Translate(Gutter - area.Left, Gutter - area.Top);
            canvas.Scale(raster.Scale);
            sprite.Paint(canvas);
            var painted = SKImage.FromPixels(pixels, ReturnToPool, buffer)
                ?? throw new InvalidOperationException("No image of the pixels.");

            // From here on the image gives the block back.
            buffer = null;
            return painted;
        }
        catch (Exception failure)
        {
            sprite.NoteFailure(failure);
            return null;
        }
        finally
        {
            if (buffer is not null)
                PixelPool.Return(buffer);
            sprite.EndPainting();
        }
    }
}
