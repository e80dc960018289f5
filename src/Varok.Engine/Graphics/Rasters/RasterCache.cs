using System.Diagnostics;

namespace Varok.Engine.Graphics.Rasters;

/// <summary>Chooses, for each sprite in a frame, the raster that it is drawn from, and what fills in where that lacks.</summary>
/// <remarks>
/// <para>
/// <b>A frame.</b> <see cref="Painter"/> first plans all that the frame draws, which admits the tiles it needs, orders their
/// painting and uploads what the allowance lets of what the frame draws. Then the budget is settled, once, and the orders go to
/// the workers; then the frame is drawn, which paints on the spot only what nothing else can show. Last, the tiles that another
/// raster stood in for go up, with what is left of the allowance, to be drawn from the next frame, and tiles ahead of the view
/// are ordered where the budget has room.
/// </para>
/// <para>
/// <b>A tile's life.</b> A <see cref="RasterTile"/> is <i>admitted</i> when a frame first asks for it, in view or ahead of it,
/// and reserves its pixel block's room in <see cref="TileBudget"/> from then on. It is <i>ordered</i> from
/// <see cref="TilePainter"/>'s workers, the most urgent first. It is <i>painted</i> by a worker, or on the spot by the game thread
/// when the frame has nothing else to show there; a failure, of the drawing or of memory, leaves it unpainted, to be ordered
/// again. It is <i>uploaded</i> to the graphics card by the game thread, within the frame's <see cref="UploadAllowance"/>, and
/// its pixel block goes back to <see cref="PixelPool"/>; where the card will not take it, it keeps its block and tries again.
/// From then on it is ready, and frames draw it. It is <i>discarded</i> when the budget needs its room or its sprite gives its
/// pixels back: its pixels go at once, and a worker that is painting it drops what it has painted. <see cref="TileState"/> names
/// these, and <see cref="RasterTile"/> makes every move between them.
/// </para>
/// <para>
/// <b>Threads.</b> Everything here, in <see cref="Raster"/> and in the budget belongs to the game thread, but for painting. A
/// worker reads the drawing, a raster's scale and a tile's area, which never change, and a tile's last use and the frame count,
/// which only tell it to skip a stale order. It moves a tile's state by compare-and-swap: claiming it, so that no other painter
/// paints it, publishing its pixels where there are none yet, or giving the claim back. It takes and returns pixel blocks, and
/// counts itself on the sprite, so that a sprite freed meanwhile keeps its drawing until the last worker is done. The game
/// thread never waits for a worker's painting: it paints a copy of its own where it must. It does take the locks of the
/// workers' orders and of the spare blocks, which are held only to move an entry or two; the bench reports the longest wait.
/// </para>
/// <para>
/// <b>Sizes.</b> All follow the display, the graphics card's cache included. The budget is 17 MB and 6 bytes a display pixel:
/// 20 MB at 540 by 960, 29 MB at 1080 by 1920, of which an eighth may be spare pixel blocks and an eighth textures kept for
/// reuse. The upload allowance is a byte a display pixel, 0.5 MB and 2 MB, or a larger tile alone. The share of whole
/// sprites that a frame may paint on the spot, where they have changed size and nothing stands in for them, is a quarter of a
/// byte a display pixel, but at least 256 KB: 256 KB and 506 KB. A sprite shown at one size only, unless it comes into view
/// while the view zooms, or a small one, is painted on the spot whatever is left of that share, and spends it. What a frame
/// needs in view may pass the budget, and what nothing else can show may pass the allowance; the bench counts both.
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
    private static readonly UploadAllowance Allowance = new();

    /// <summary>Sprites that have a failure to tell of, chained through <see cref="Sprite.NextToWarnOf"/>.</summary>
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
        RasterFigures.BeginFrame();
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
        var isZooming = NoteScale(sprite, wanted, pixelsPerArtUnit);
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
                UploadWithinAllowance(wanted, visible);
                wanted.OrderPaint(visible, TileUrgency.Now);
            }
            else
            {
                wanted.OrderPaint(visible, TileUrgency.InView);
                AfterDrawing.Add((wanted, visible));
            }

            return new RasterPlan(wanted, filler, backdrop);
        }

        UploadWithinAllowance(wanted, visible);
        return Shown(wanted, visible);
    }

    /// <summary>
    /// For a tile that the frame is about to draw and that nothing else can show: uploaded now if it fits in what is left of
    /// the allowance, rather than forced when it is drawn.
    /// </summary>
    public static void TryUploadWithinAllowance(RasterTile tile)
    {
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
    /// The pixels to draw a planned tile with: at once if it is ready, and otherwise painted and uploaded on the spot, since
    /// nothing else can show that part. None if it cannot be painted, or cannot be put on the graphics card that the frame is
    /// drawn on: pixels that are not there would be uploaded by the canvas itself, past the allowance.
    /// </summary>
    public static SKImage? PrepareToDraw(RasterTile tile)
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
            raster.OrderPaint(art, TileUrgency.Ahead);
        Ahead.Clear();
        TilePainter.HandOver();
        TileBudget.EndFrame();
        RasterFigures.EndFrame(Allowance, paintingMilliseconds, TileBudget.FreeingMilliseconds);
    }

    /// <summary>On any thread: the sprite's failure is logged at the start of the next frame. It allocates nothing.</summary>
    public static void WarnOf(Sprite sprite)
    {
        Sprite? head;
        do
        {
            head = Volatile.Read(ref toWarnOf);
            sprite.NextToWarnOf = head;
        }
        while (Interlocked.CompareExchange(ref toWarnOf, sprite, head) != head);
    }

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

    /// <summary>Remembers the scale that the sprite is drawn at. Whether its size is changing, as in a zoom.</summary>
    private static bool NoteScale(Sprite sprite, Raster wanted, float pixelsPerArtUnit)
    {
        if (sprite.LastScale != wanted.Scale)
        {
            sprite.HasChangedSize |= sprite.LastScale != 0;
            sprite.LastScale = wanted.Scale;
        }

        var isChanging = sprite.LastPixelsPerArtUnit != pixelsPerArtUnit;
        sprite.LastPixelsPerArtUnit = pixelsPerArtUnit;
        return isChanging;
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
                raster.UploadWithin(art, Gpu, Allowance);
        }

        AfterDrawing.Clear();
    }

    private static void UploadWithinAllowance(Raster raster, SKRect visible)
    {
        if (Gpu is not null)
            raster.UploadWithin(visible, Gpu, Allowance);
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
        UploadWithinAllowance(backdrop, bounds);
        return backdrop;
    }

    /// <summary>
    /// Of the other rasters that have all of the visible part painted, the nearest in scale that is ready, or can be made ready
    /// within the allowance; kept, so that the wanted tiles cannot take its room.
    /// </summary>
    private static Raster? PrepareStandIn(Sprite sprite, Raster wanted, SKRect visible)
    {
        Raster? best = null;
        var (bestIsReady, bestDistance) = (false, 0f);
        foreach (var raster in sprite.Rasters)
        {
            if (raster == wanted || !raster.IsPainted(visible))
                continue;

            var (isReady, distance) = (raster.IsReady(visible, Gpu), Distance(raster, wanted));
            if (best is null || (isReady && !bestIsReady) || (isReady == bestIsReady && distance < bestDistance))
                (best, bestIsReady, bestDistance) = (raster, isReady, distance);
        }

        if (best is null)
            return null;

        best.Keep(visible);
        UploadWithinAllowance(best, visible);
        return best.IsReady(visible, Gpu) ? best : null;
    }

    /// <summary>
    /// Of the other rasters, the one that has the most of the visible part painted, and of those the nearest in scale; uploaded
    /// within the allowance. It fills in only where it is ready, and only the tiles that it fills in with are kept, so that the
    /// rest go a few at a time as the wanted raster is painted.
    /// </summary>
    private static Raster? PrepareFiller(Sprite sprite, Raster wanted, SKRect visible)
    {
        Raster? best = null;
        var (bestShare, bestDistance) = (0f, 0f);
        foreach (var raster in sprite.Rasters)
        {
            var (share, distance) = (raster.PaintedShare(visible), Distance(raster, wanted));
            if (raster != wanted && share > 0 && (share > bestShare || (share == bestShare && distance < bestDistance)))
                (best, bestShare, bestDistance) = (raster, share, distance);
        }

        if (best is not null)
            UploadWithinAllowance(best, visible);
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
        if (!(sprite.HasChangedSize || isViewZooming) || longestSide < LeastSketchedPixels || wanted.Bytes <= spotPaintLeft)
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
