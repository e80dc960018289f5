using System.Diagnostics;

namespace Varok.Engine.Graphics.Rasters;

/// <summary>Chooses, for each sprite in a frame, the raster that it is drawn from, and what fills in where that lacks.</summary>
/// <remarks>
/// <para>
/// <b>A frame.</b> <see cref="Painter"/> first plans all that the frame draws: for each sprite the raster, the tiles admitted and
/// marked as needed, the orders to paint what is missing, and the uploads that fit in the frame's allowance. Then the budget is
/// settled, once, and the orders go to the workers. Then the frame is drawn: a tile that it draws and that is not ready is
/// painted on the spot and uploaded, past the allowance if need be. A sketch stands in only for a sprite that has changed size
/// or comes into a view that zooms, that is not small, and that does not fit in what is left of the frame's share of painting on
/// the spot. Last, the tiles that another raster stood in for go up, with what is left of the allowance, to be drawn from the
/// next frame, and tiles ahead of the view are ordered where the budget has room.
/// </para>
/// <para>
/// <b>A tile's life.</b> A <see cref="RasterTile"/> is <i>admitted</i> when a frame first asks for it, in view or ahead of it,
/// and its pixel block's room is reserved in <see cref="TileBudget"/> until it is painted or discarded. It is <i>ordered</i> from
/// <see cref="TilePainter"/>'s workers, the most urgent first. It is <i>painted</i> by a worker, or on the spot by the game
/// thread; a failure, of the drawing or of memory, leaves it unpainted, to be ordered again. On a canvas of the processor's it
/// is ready once painted. On the graphics card it is ready once <i>uploaded</i> by the game thread, when its block goes back to
/// <see cref="PixelPool"/>; where the card will not take it, it keeps its block and tries again. It is <i>discarded</i> when the
/// budget needs its room or its sprite gives its pixels back: its block goes to the spares or is handed to be freed, its texture
/// stays in the graphics card's cache for the next tile of its size, and a worker that is painting it drops what it has painted.
/// <see cref="TileState"/> names these, and <see cref="RasterTile"/> makes every move between them.
/// </para>
/// <para>
/// <b>Threads.</b> The game thread plans, settles, draws, uploads and discards: the choice of rasters here, the tiles of a
/// <see cref="Raster"/> and the budget's list of them are its own. A worker reads a sprite's drawing and how it is painted, a
/// raster's scale, a tile's area, and a tile's last use and the frame count, which only tell it to skip a stale order. It moves
/// a tile's state by compare-and-swap: claiming it from the orders, publishing its pixels, or giving the claim back. The game
/// thread may paint its own copy of a tile that a worker is painting, rather than wait: the first pixels put in are kept, and
/// either painter says that the tile is painted. Both kinds of painter take and return pixel blocks, which changes the pool's
/// counts, give up the budget's reservation of what they paint, count themselves on the sprite, so that a sprite freed meanwhile
/// keeps its drawing until the last of them is done, and note the sprite's first failure on the chain that the game thread logs.
/// The game thread never waits for a worker's painting. It takes the lock of the workers' orders to hand over all of a frame's,
/// and the lock of the spare blocks to take, keep and give back blocks; the bench reports the longest wait.
/// </para>
/// <para>
/// <b>Sizes.</b> All follow the display, the graphics card's cache included. The budget is 17 MB and 6 bytes a display pixel:
/// 20 MB at 540 by 960, 29 MB at 1080 by 1920, of which an eighth may be spare pixel blocks and an eighth textures kept for
/// reuse. The upload allowance is a byte a display pixel, 0.5 MB and 2 MB; a tile larger than that goes up alone, in a frame
/// whose allowance is still whole. The share of whole sprites that a frame may paint on the spot, where they have changed size
/// and nothing stands in for them, is a quarter of a byte a display pixel, but at least 256 KB: 256 KB and 506 KB. A sprite
/// drawn at the sizes of the frame before, unless it comes into view while the view zooms, or a small one, is painted on the
/// spot whatever is left of that share, and spends it. What a frame needs in view may pass the budget, and what it draws that is
/// not ready passes the allowance; the bench counts both.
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
