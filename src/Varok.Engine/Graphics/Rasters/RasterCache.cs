using System.Diagnostics;

namespace Varok.Engine.Graphics.Rasters;

/// <summary>Chooses, for each sprite in a frame, the raster that it is drawn from, and what fills in where that lacks.</summary>
/// <remarks>
/// <para>
/// <b>Limits.</b> Each follows the display's size. <see cref="TileBudget"/> budgets 17 MB and 6 bytes a display pixel, 20 MB at
/// 540 by 960, for pixel blocks and textures. The allowance of <see cref="UploadAllowance"/> for a frame's uploads is a byte a
/// display pixel. The share, a quarter of that but at least 256 KB, bounds some painting on the spot, which the game thread does
/// as it draws.
/// </para>
/// <para>
/// <b>Terms.</b> A <see cref="Raster"/> is a sprite's pixels at one scale: whole up to 640 pixels square, in tiles of 256 beyond.
/// A tile is ready once painted and, with a graphics card, uploaded. A stand-in is another raster with all of the view ready. A
/// sketch is a whole raster at a quarter of the size, or at the smallest scale. A filler is drawn where it is ready and a tiled
/// raster is not. A backdrop is all of a tiled sprite in one whole raster.
/// </para>
/// <para>
/// <b>A frame.</b> <see cref="Painter"/> first plans every sprite, which admits, orders and uploads tiles within the allowance.
/// Settling the budget then keeps all that the frame shows. Drawing paints on the spot, and uploads past the allowance, what it
/// draws that is not ready. A whole sprite with neither pixels nor a stand-in gets a sketch where it can, if it has ever changed
/// size or the view zooms, reaches 128 pixels, and passes the share. Last, what something else was drawn for goes up within
/// what is left of the allowance and its time. Tiles ahead of tiled rasters at a steady size are ordered where the budget has
/// room.
/// </para>
/// <para>
/// <b>A tile's life.</b> <see cref="RasterTile"/> makes every move of its <see cref="TileState"/>. The budget reserves its block
/// from admission until it is painted or discarded. <see cref="TilePainter"/>'s workers paint it while frames ask, or the game
/// thread on the spot; a failure leaves it to be ordered again. It is discarded when the budget needs its room, its sprite gives
/// its pixels back, or the graphics context changes. Only in the first case can a later tile reuse its texture.
/// </para>
/// <para>
/// <b>Threads.</b> The game thread plans, settles, draws, uploads and discards, and owns the rasters, their tiles and the
/// budget, as debug builds check. Painters move a tile's state by compare-and-swap; of two, the first pixels in are kept, and
/// the first to mark it painted gives up its reservation. The game thread never waits for painting, only for the locks of the
/// spare blocks and of the orders, handed over after settling and after drawing.
/// </para>
/// </remarks>
internal static class RasterCache
{
    /// <summary>Scales come in half octaves; a raster may be stretched by this much of one before the next is made.</summary>
    private const float StretchAllowance = 0.3f;

    private const int StepsPerOctave = 2;

    private const int SmallestStep = -8;

    /// <summary>In half octaves: a quarter of the size, and a sixteenth of the pixels to paint.</summary>
    private const int SketchSteps = 4;

    /// <summary>A smaller sprite is painted on the spot, since that takes next to no time.</summary>
    private const float LeastSketchedPixels = 128;

    /// <summary>How far beyond the view a large picture is painted ahead, as a share of the view's shorter side.</summary>
    private const float Lookahead = 0.3f;

    /// <summary>What a frame may paint on the spot of whole sprites that have changed size and lack a stand-in.</summary>
    private const long LeastSpotPaintBytes = 256 << 10;
    private const float SpotPaintBytesPerDisplayPixel = 0.25f;

    /// <summary>The backdrop is a whole raster of this many pixels on its longer side, two to spare for its margin.</summary>
    private const int BackdropPixels = Raster.LargestWholePixels - 4;

    private static readonly List<(Raster Raster, SKRect Art)> Ahead = [];

    /// <summary>What the frame has shown something else for: uploaded once the frame is drawn, and drawn from the next frame.</summary>
    private static readonly List<(Raster Raster, SKRect Art)> AfterDrawing = [];

    /// <summary>Internal for tests, which set its rate.</summary>
    internal static readonly UploadAllowance Allowance = new();

    /// <summary>Sprites that have a failure to tell of, chained through <see cref="Sprite.NextToWarnOf"/> by any thread.</summary>
    private static Sprite? toWarnOf;

    private static bool isLive;
    private static bool isViewZooming;
    private static (Camera? Camera, float Scale) lastView;
    private static long spotPaintLeft;
    private static double paintingMilliseconds;

    /// <summary>What the graphics card's cache has been given room for, to keep textures that tiles give up.</summary>
    private static long recycledRoomGiven;

    static RasterCache() => GlobalState.OnReset(() => lastView = default);

    public static long DrawCount { get; private set; }

    /// <summary>The graphics card that the frame is drawn with, if any.</summary>
    public static GRContext? Gpu { get; private set; }

    /// <param name="live">Lets worker threads paint, and lets a raster of another scale stand in until they have.</param>
    /// <param name="camera">What the frame is seen through: whether the view zooms. A new scene's camera does not zoom.</param>
    public static void BeginFrame(SKCanvas canvas, bool live, Camera? camera)
    {
        AssertGameThread();
        for (var sprite = Interlocked.Exchange(ref toWarnOf, null); sprite is not null; sprite = sprite.NextToWarnOf)
            Log.Warn(sprite.FailureWarning);
        if (TilePainter.TakeFailure() is { } failure)
            Log.Warn($"A worker failed: {failure}");

        isLive = live;
        DrawCount++;
        Allowance.Renew();
        spotPaintLeft = Math.Max(LeastSpotPaintBytes, (long)(SpotPaintBytesPerDisplayPixel * Display.Width * Display.Height));
        paintingMilliseconds = 0;
        var scale = camera?.PixelsPerUnit ?? 0;
        isViewZooming = camera is not null && camera == lastView.Camera && scale != lastView.Scale;
        lastView = (camera, scale);
        UseGpu(canvas.Context as GRContext);
        TileBudget.BeginFrame();
    }

    /// <summary>
    /// Plans how the visible rectangle of a sprite's art units is drawn: chooses the raster, admits its tiles and marks them as
    /// needed, orders what is missing painted, and uploads what the allowance lets. Nothing is painted on the spot yet.
    /// </summary>
    /// <returns>
    /// The raster to draw from; another that has some of what that one lacks, to be drawn under it there, as a zoom out may
    /// leave the view wider than any raster; and the large sprite's backdrop, ready to be drawn where neither is, so that nothing
    /// has to be painted on the spot.
    /// </returns>
    public static RasterPlan Plan(Sprite sprite, float pixelsPerArtUnit, SKRect visible)
    {
        AssertGameThread();
        var wanted = GetOrAddRaster(sprite, StepFor(pixelsPerArtUnit));
        sprite.Sizes.Note(DrawCount, pixelsPerArtUnit, wanted.Scale);
        var isZooming = !sprite.Sizes.WasShownBeforeAt(pixelsPerArtUnit);
        if (!isLive)
            return Shown(wanted, visible);

        var standBy = KeepBackdrop(sprite, wanted);
        if (!wanted.IsWhole && !isZooming)
            OrderAheadAtEndOfFrame(wanted, visible, pixelsPerArtUnit);

        if (wanted.IsReady(visible, Gpu))
            return Shown(wanted, visible);

        var standIn = PrepareStandIn(sprite, wanted, visible)
            ?? (wanted.IsWhole ? SketchUnlessPaintedOnSpot(sprite, wanted, visible) : null);
        if (standIn is not null)
        {
            wanted.OrderPaint(visible, TileUrgency.InView);
            AfterDrawing.Add((wanted, visible));
            return Shown(standIn, visible);
        }

        if (!wanted.IsWhole)
        {
            var filler = PrepareFiller(sprite, wanted, visible);
            var backdrop = standBy is not null && standBy.IsReady(Gpu) ? standBy : null;
            if ((filler ?? backdrop) is null)
            {
                // The frame has to wait, and then the workers help with the tiles that it has not come to.
                wanted.UploadWithinAllowance(visible);
                wanted.OrderPaint(visible, TileUrgency.Now);
            }
            else
            {
                wanted.OrderPaint(visible, TileUrgency.InView);
                AfterDrawing.Add((wanted, visible));
            }

            return new RasterPlan(wanted, filler, backdrop);
        }

        wanted.UploadWithinAllowance(visible);
        return Shown(wanted, visible);
    }

    /// <summary>
    /// Moves a painted tile to the graphics card if it fits in what is left of the frame's allowance: one that the frame is about
    /// to draw is better uploaded now than forced when it is drawn.
    /// </summary>
    public static void UploadWithinAllowance(RasterTile tile)
    {
        AssertGameThread();
        if (Gpu is not null && tile.State == TileState.Painted)
            Allowance.TryUpload(tile, Gpu);
    }

    /// <summary>
    /// Once the frame has planned all that it draws, and before it paints any of it: the budget makes room for that, and the
    /// workers get their orders.
    /// </summary>
    public static void Settle()
    {
        AssertGameThread();
        TileBudget.Settle();
        TilePainter.HandOver();
    }

    /// <summary>
    /// The pixels to draw a planned tile with, forced ready since nothing else shows that part: painted on the spot if they are
    /// not painted, and uploaded past the allowance if they are not on the graphics card. None if the tile cannot be painted, or
    /// cannot be put on the graphics card that the frame is drawn on: pixels that are not there would be uploaded by the canvas
    /// itself, unseen by the allowance.
    /// </summary>
    public static SKImage? ForceToDraw(RasterTile tile)
    {
        AssertGameThread();
        if (!tile.IsPainted)
        {
            var start = Stopwatch.GetTimestamp();
            tile.PaintNow();
            paintingMilliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            RasterFigures.NoteHeld(TileBudget.HeldBytes);
        }

        if (Gpu is null)
            return tile.Image;

        if (tile.State == TileState.Painted)
            Allowance.Force(tile, Gpu);
        return tile.IsReady(Gpu) ? tile.Image : null;
    }

    /// <summary>
    /// Orders the tiles ahead of the view, once the frame has drawn all that it shows: they may take only the room that is left,
    /// and a screen that comes on top, such as the loading screen over a new stage, must not find it taken.
    /// </summary>
    public static void EndFrame()
    {
        AssertGameThread();
        UploadAfterDrawing();
        foreach (var (raster, art) in Ahead)
            raster.OrderAhead(art);
        Ahead.Clear();
        TilePainter.HandOver();
        TileBudget.EndFrame();
        RasterFigures.EndFrame(Allowance, paintingMilliseconds, TileBudget.FreeingMilliseconds);
    }

    /// <summary>On any thread: the sprite's failure is logged at the start of the next frame. It allocates nothing.</summary>
    public static void WarnOf(Sprite sprite) => Chain.Push(ref toWarnOf, sprite);

    /// <summary>In debug builds: what belongs to the game thread is touched only by the thread that draws the frames.</summary>
    [Conditional("DEBUG")]
    public static void AssertGameThread() =>
        Debug.Assert(RasterFigures.IsGameThread, "The tile cache belongs to the thread that draws the frames.");

    private static void UseGpu(GRContext? gpu)
    {
        if (gpu != Gpu)
        {
            // Textures are of no use on any other target.
            TileBudget.DropAll();
            (Gpu, recycledRoomGiven) = (gpu, 0);
        }

        // The cache gets room to keep the textures that tiles give up, as much as the budget counts for them.
        var room = TileBudget.RecycledTextureBytes;
        if (gpu is not null && room != recycledRoomGiven)
        {
            gpu.SetResourceCacheLimit(gpu.GetResourceCacheLimit() - recycledRoomGiven + room);
            recycledRoomGiven = room;
        }
    }

    /// <summary>A plan that draws from one raster alone, whose tiles in view are admitted and marked as needed.</summary>
    private static RasterPlan Shown(Raster raster, SKRect visible)
    {
        raster.Show(visible);
        return new RasterPlan(raster, null, null);
    }

    /// <summary>
    /// The steps start from the scale of the screen canvas, so that a resting interface is drawn pixel for pixel.
    /// </summary>
    private static float StepFor(float pixelsPerArtUnit) =>
        MathF.Ceiling(StepsPerOctave * MathF.Log2(pixelsPerArtUnit / Display.Scale) - StretchAllowance);

    private static float StepOf(float scale) => MathF.Round(StepsPerOctave * MathF.Log2(scale / Display.Scale));

    private static Raster GetOrAddRaster(Sprite sprite, float step)
    {
        step = Math.Max(SmallestStep, step);
        var scale = Display.Scale * float.Exp2(step / StepsPerOctave);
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
    /// Paints ahead of the view only at rest: while the size changes, what lies ahead would be at a scale that is soon passed.
    /// </summary>
    private static void OrderAheadAtEndOfFrame(Raster wanted, SKRect visible, float pixelsPerArtUnit)
    {
        var margin = Lookahead * Math.Min(Display.Width, Display.Height) / pixelsPerArtUnit;
        Ahead.Add((wanted, SKRect.Inflate(visible, margin, margin)));
    }

    /// <summary>
    /// Uploads what the frame showed something else for, within what is left of the allowance, and only as long as the frame's
    /// work in the cache stays within what its whole allowance would take: a frame that has painted on the spot uploads less.
    /// </summary>
    private static void UploadAfterDrawing()
    {
        if (Gpu is not null)
        {
            Allowance.LimitTo(paintingMilliseconds + TileBudget.FreeingMilliseconds);
            foreach (var (raster, art) in AfterDrawing)
                raster.UploadWithinAllowance(art);
        }

        AfterDrawing.Clear();
    }

    /// <summary>
    /// Keeps a large sprite's backdrop, once it has been shown at more than one size and so is likely to change size again: all
    /// of it in one small raster, marked as needed in view, painted by a worker and uploaded within the allowance, before a
    /// sudden view needs it. Which it is, if the sprite has one.
    /// </summary>
    private static Raster? KeepBackdrop(Sprite sprite, Raster wanted)
    {
        if (wanted.IsWhole || (sprite.Backdrop is null && sprite.Rasters.Count < 2))
            return null;

        var bounds = sprite.Bounds;
        var backdrop = sprite.Backdrop ??= new Raster(sprite, BackdropPixels / MathF.Max(bounds.Width, bounds.Height));
        backdrop.OrderPaint(bounds, TileUrgency.InView);
        backdrop.UploadWithinAllowance(bounds);
        return backdrop;
    }

    /// <summary>
    /// Of the other rasters that have all of the visible part painted, the nearest in scale that is ready, or can be made ready
    /// within the allowance; kept, so that the wanted tiles cannot take its room.
    /// </summary>
    private static Raster? PrepareStandIn(Sprite sprite, Raster wanted, SKRect visible)
    {
        var best = BestOther(
            sprite, wanted, visible, static (raster, visible) => !raster.IsPainted(visible) ? 0 : raster.IsReady(visible, Gpu) ? 2 : 1);
        if (best is null)
            return null;

        best.Keep(visible);
        best.UploadWithinAllowance(visible);
        return best.IsReady(visible, Gpu) ? best : null;
    }

    /// <summary>
    /// Of the other rasters, the one that has the most of the visible part painted, and of those the nearest in scale; uploaded
    /// within the allowance. It fills in only where it is ready, and only the tiles that it fills in with are kept, so that the
    /// rest go a few at a time as the wanted raster is painted.
    /// </summary>
    private static Raster? PrepareFiller(Sprite sprite, Raster wanted, SKRect visible)
    {
        var best = BestOther(sprite, wanted, visible, static (raster, visible) => raster.PaintedShare(visible));
        best?.UploadWithinAllowance(visible);
        return best;
    }

    /// <summary>Of the sprite's rasters but the wanted one, that of the highest merit above 0, and of those the nearest in scale.</summary>
    private static Raster? BestOther(Sprite sprite, Raster wanted, SKRect visible, Func<Raster, SKRect, float> merit)
    {
        Raster? best = null;
        var (bestMerit, bestDistance) = (0f, 0f);
        foreach (var raster in sprite.Rasters)
        {
            var worth = raster == wanted ? 0 : merit(raster, visible);
            var distance = Distance(raster, wanted);
            if (worth > bestMerit || (worth > 0 && worth == bestMerit && distance < bestDistance))
                (best, bestMerit, bestDistance) = (raster, worth, distance);
        }

        return best;
    }

    /// <summary>
    /// None where the frame paints the wanted raster on the spot: a sprite that is shown at one size only, as a popup is, one
    /// that is small, or one that fits in what is left of the frame's share, which it then spends. Otherwise, for a sprite that
    /// has changed size before, as what the wheel zooms has, or one that first comes into a view that zooms, a raster a quarter
    /// of the size, which takes a sixteenth of the time to paint, until a worker has painted the wanted one. A zoom may need new
    /// scales of many such sprites at once, and would otherwise wait for all of them; and what a zoom out brings into view, such
    /// as a large cloud, would otherwise be painted whole in one frame.
    /// </summary>
    private static Raster? SketchUnlessPaintedOnSpot(Sprite sprite, Raster wanted, SKRect visible)
    {
        // Then only its upload is missing.
        if (wanted.IsPainted(visible))
            return null;

        var longestSide = MathF.Max(sprite.Bounds.Width, sprite.Bounds.Height) * wanted.Scale;
        if (!(sprite.Sizes.HasChangedSize || isViewZooming) || longestSide < LeastSketchedPixels || wanted.Bytes <= spotPaintLeft)
        {
            spotPaintLeft -= wanted.Bytes;
            return null;
        }

        var sketch = GetOrAddRaster(sprite, StepOf(wanted.Scale) - SketchSteps);
        return sketch == wanted ? null : sketch;
    }

    /// <summary>In octaves.</summary>
    private static float Distance(Raster a, Raster b) => MathF.Abs(MathF.Log2(a.Scale / b.Scale));
}
