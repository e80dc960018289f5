using System.Collections.Concurrent;
using System.Diagnostics;

namespace Varok.Engine.Graphics.Rasters;

/// <summary>Chooses, for each sprite in a frame, the raster that it is drawn from, and what fills in where that lacks.</summary>
/// <remarks>
/// <para>
/// <b>A tile's life.</b> A <see cref="RasterTile"/> is <i>admitted</i> when a frame first asks for it, in view or ahead of it,
/// and holds its bytes in <see cref="TileBudget"/> from then on. It is <i>ordered</i> from <see cref="TilePainter"/>'s workers,
/// the most urgent first. It is <i>painted</i> by a worker, or on the spot by the game thread when the frame has nothing else to
/// show there; a failure leaves it unpainted, to be ordered again. It is <i>uploaded</i> to the graphics card by the game thread,
/// within the frame's <see cref="UploadAllowance"/>, and its pixel block goes back to <see cref="PixelPool"/>. From then on it is
/// <i>ready</i>, and frames draw it. It is <i>discarded</i> when the budget needs its room or its sprite gives its pixels back:
/// its pixels go at once, and a worker that is painting it drops what it has painted.
/// </para>
/// <para>
/// <b>Threads.</b> Everything here, in <see cref="Raster"/> and in the budget belongs to the game thread, but for painting. A
/// worker reads only what never changes (the drawing, a raster's scale, a tile's area), claims a tile so that no other worker
/// paints it, publishes the pixels with a compare-and-swap where there are none yet, takes and returns pixel blocks, and counts
/// itself on the sprite, so that a sprite freed meanwhile keeps its drawing until the last worker is done. Nothing on the game
/// thread waits for a worker: it paints a copy of its own where it must.
/// </para>
/// <para>
/// <b>Sizes.</b> All follow the display. The budget is 17 MB and 6 bytes a display pixel: 20 MB at 540 by 960, 29 MB at 1080 by
/// 1920, of which an eighth may be spare pixel blocks and an eighth textures kept for reuse. The upload allowance is a byte a
/// display pixel, but at least the largest tile: 1.6 MB and 2 MB. The whole sprites that a frame may paint on the spot, when
/// nothing can stand in for them, are a quarter of a byte a display pixel, but at least 256 KB: 256 KB and 506 KB. What a frame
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
    private static readonly UploadAllowance Allowance = new();

    /// <summary>What workers have to say, which the game thread logs, as it does all else.</summary>
    private static readonly ConcurrentQueue<string> Warnings = new();
    private static bool isLive;
    private static long spotPaintLeft;
    private static double paintingMilliseconds;

    public static long DrawCount { get; private set; }

    /// <summary>The graphics card that the frame is drawn with, if any.</summary>
    public static GRContext? Gpu { get; private set; }

    /// <param name="live">Lets worker threads paint, and lets a raster of another scale stand in until they have.</param>
    public static void BeginFrame(SKCanvas canvas, bool live)
    {
        while (Warnings.TryDequeue(out var warning))
            Log.Warn(warning);

        isLive = live;
        DrawCount++;
        RasterFigures.BeginFrame();
        Allowance.Renew();
        spotPaintLeft = Math.Max(LeastSpotPaintBytes, (long)(SpotPaintBytesPerDisplayPixel * Display.Width * Display.Height));
        paintingMilliseconds = 0;
        UseGpu(canvas.Context as GRContext);
        TileBudget.BeginFrame();
    }

    /// <summary>The raster to draw the visible rectangle of a sprite's art units from.</summary>
    /// <param name="filler">
    /// Another raster that has some of what the chosen one lacks, and has to be drawn under it there.
    /// A zoom out may leave the view wider than any raster.
    /// </param>
    /// <param name="backdrop">
    /// The large sprite's backdrop, ready to be drawn where neither the chosen raster nor the filler is, so that nothing has to
    /// be painted on the spot.
    /// </param>
    public static Raster For(Sprite sprite, float pixelsPerArtUnit, SKRect visible, out Raster? filler, out Raster? backdrop)
    {
        var wanted = GetOrAddRaster(sprite, StepFor(pixelsPerArtUnit));
        var isZooming = NoteScale(sprite, wanted, pixelsPerArtUnit);
        (filler, backdrop) = (null, null);
        if (!isLive)
            return wanted;

        var standBy = KeepBackdrop(sprite, wanted);
        if (!wanted.IsWhole && !isZooming)
            OrderAheadAtEndOfFrame(wanted, visible, pixelsPerArtUnit);

        UploadWithinAllowance(wanted, visible);
        if (wanted.IsReady(visible, Gpu))
            return wanted;

        var standIn = PrepareStandIn(sprite, wanted, visible)
            ?? (wanted.IsWhole ? SketchUnlessPaintedOnSpot(sprite, wanted, visible) : null);
        if (standIn is not null)
        {
            wanted.OrderPaint(visible, TileUrgency.InView);
            return standIn;
        }

        if (!wanted.IsWhole)
        {
            filler = PrepareFiller(sprite, wanted, visible);
            backdrop = standBy is not null && standBy.IsReady(Gpu) ? standBy : null;

            // Without either the frame has to wait, and then the workers help with the tiles that it has not come to.
            wanted.OrderPaint(visible, (filler ?? backdrop) is null ? TileUrgency.Now : TileUrgency.InView);
        }

        return wanted;
    }

    /// <summary>
    /// The pixels to draw a tile of the chosen raster with: at once if it is ready, and otherwise painted and uploaded on the
    /// spot, since nothing else can show that part. None if it cannot be painted.
    /// </summary>
    public static SKImage? PrepareToDraw(RasterTile tile)
    {
        if (!tile.IsPainted)
        {
            var start = Stopwatch.GetTimestamp();
            tile.PaintNow();
            paintingMilliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        if (Gpu is not null && tile.IsPainted && !tile.IsReady(Gpu))
            Allowance.Force(tile, Gpu);
        return tile.Image;
    }

    /// <summary>
    /// Orders the tiles ahead of the view, once the frame has asked for all that it shows: they may take only the room that is
    /// left, and a screen that comes on top, such as the loading screen over a new stage, must not find it taken.
    /// </summary>
    public static void EndFrame()
    {
        foreach (var (raster, art) in Ahead)
            raster.OrderPaint(art, TileUrgency.Ahead);
        Ahead.Clear();
        TileBudget.EndFrame();
        RasterFigures.EndFrame(Allowance, paintingMilliseconds, TileBudget.FreeingMilliseconds);
    }

    /// <summary>On any thread: logged at the start of the next frame.</summary>
    public static void Warn(string text) => Warnings.Enqueue(text);

    private static void UseGpu(GRContext? gpu)
    {
        if (gpu == Gpu)
            return;

        // Textures are of no use on any other target. The new one's cache gets room to keep those that tiles give up.
        TileBudget.DropAll();
        Gpu = gpu;
        gpu?.SetResourceCacheLimit(gpu.GetResourceCacheLimit() + TileBudget.RecycledTextureBytes);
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
    /// has changed size before, as what the wheel zooms has, a raster a quarter of the size, which takes a sixteenth of the time
    /// to paint, until a worker has painted the wanted one. A zoom may need new scales of many such sprites at once, and would
    /// otherwise wait for all of them.
    /// </summary>
    private static Raster? SketchUnlessPaintedOnSpot(Sprite sprite, Raster wanted, SKRect visible)
    {
        // Then only its upload is missing.
        if (wanted.IsPainted(visible))
            return null;

        var longestSide = MathF.Max(sprite.Bounds.Width, sprite.Bounds.Height) * wanted.Scale;
        if (!sprite.HasChangedSize || longestSide < LeastSketchedPixels || wanted.Bytes <= spotPaintLeft)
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
