using Varok.Engine.Graphics.Rasters;

namespace Varok.Engine.Graphics;

/// <summary>
/// Puts one <see cref="Drawable"/> after another on the canvas, in its colour, opacity and material. It does so in two passes:
/// the first plans every sprite of the frame and keeps what it is to draw, so that the tile cache knows all that the frame needs
/// before it makes room; the second draws it all.
/// </summary>
public sealed class Painter
{
    /// <summary>From a sprite's art units, where y points down, to the units of the object that shows it.</summary>
    public static readonly Matrix3x2 ArtToWorld =
        Matrix3x2.CreateScale(1 / Sprite.ArtUnitsPerWorldUnit, -1 / Sprite.ArtUnitsPerWorldUnit);

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly SKPaint imagePaint = new();
    private readonly SKPaint shapePaint = new() { IsAntialias = true };
    private readonly Dictionary<(SKColor, float), SKColorFilter> filters = [];

    /// <summary>What the frame draws, in order.</summary>
    private readonly List<Step> steps = [];

    /// <summary>Which raster, if any, fills in each tile of the filled steps, row by row; each step knows where its own start.</summary>
    private readonly List<Raster?> filledFrom = [];

    private SKCanvas canvas = null!;
    private Matrix3x2 worldToPixels;
    private SKRect view;
    private SKColor colour;
    private float wash;
    private ClipRegion? clip;
    private bool isClipOutside;
    private (SKColor, float) filterInUse = (SKColors.White, 0f);

    internal DrawStats Stats { get; private set; }

    /// <summary>Draws a sprite, or only the part of it inside a rectangle of art units.</summary>
    public void Draw(Sprite sprite, in Matrix3x2 artToWorld, SKRect? part = null) =>
        Draw(sprite, artToWorld, SKColors.White, part);

    /// <summary>Draws a sprite in a tint of its own, on top of the drawable's.</summary>
    public void Draw(Sprite sprite, in Matrix3x2 artToWorld, SKColor tint, SKRect? part = null)
    {
        var artToPixels = artToWorld * worldToPixels;
        var scale = MathF.Max(artToPixels.X.Length(), artToPixels.Y.Length());
        if (!(scale > 0) || !Map(part ?? sprite.Frame, artToPixels).IntersectsWith(view) || sprite.Bounds.IsEmpty)
            return;

        if (!Matrix3x2.Invert(artToPixels, out var pixelsToArt))
            return;

        // A pixel more than the view, since snapping may shift the picture by a part of one.
        var visible = Map(SKRect.Inflate(view, 1, 1), pixelsToArt);
        if (part is { } crop)
            visible = SKRect.Intersect(visible, crop);

        var plan = RasterCache.Plan(sprite, scale, visible);
        var shown = plan.Raster.PixelsIn(visible);
        if (shown.Width <= 0 || shown.Height <= 0)
            return;

        var toPixels = Matrix3x2.CreateScale(1 / plan.Raster.Scale) * artToPixels;
        var isExact = TrySnapToPixels(ref toPixels);
        if (plan.Raster.IsWhole)
            Stats = Stats.With(shown.Width * shown.Height * MathF.Abs(toPixels.GetDeterminant()));
        var firstFilled = (plan.Filler ?? plan.Backdrop) is null ? -1 : PlanFill(plan, plan.Raster.TilesIn(visible), shown);
        steps.Add(new Step(Step.Kind.Sprite, Multiply(colour, tint), wash, clip, isClipOutside)
        {
            Matrix = toPixels,
            ArtToPixels = artToPixels,
            Area = visible,
            Plan = plan,
            IsExact = isExact,
            FirstFilled = firstFilled,
        });
    }

    /// <summary>Fills a rectangle of an object's own units.</summary>
    public void Fill(SKRect rectangle, in Matrix3x2 localToWorld) =>
        steps.Add(new Step(Step.Kind.Rectangle, colour, wash, clip, isClipOutside)
        {
            Matrix = localToWorld * worldToPixels,
            Area = rectangle,
        });

    /// <summary>Draws a line between two points of the world, as wide as so many world units.</summary>
    public void Line(Vector2 from, Vector2 to, float width, float opacity) =>
        steps.Add(new Step(Step.Kind.Line, Fade(colour, opacity), wash, clip, isClipOutside)
        {
            Matrix = worldToPixels,
            Area = new SKRect(from.X, from.Y, to.X, to.Y),
            Width = width,
        });

    public static SKColor Fade(SKColor colour, float opacity) => colour.WithAlpha((byte)(colour.Alpha * Easing.Clamp01(opacity)));

    internal void Begin(SKCanvas target, in Matrix3x2 worldToTarget, SKRect visiblePixels) =>
        (canvas, worldToPixels, view, Stats) = (target, worldToTarget, visiblePixels, default);

    /// <summary>The first pass: plans what a drawable draws, to be drawn by <see cref="DrawPlanned"/>.</summary>
    internal void Paint(Drawable drawable, float opacity, ClipRegion? clipRegion)
    {
        var material = drawable.MaterialForRendering;
        colour = Fade(Multiply(drawable.Colour, material.Colour), opacity);
        wash = material.Wash;
        if (colour.Alpha == 0)
            return;

        (clip, isClipOutside) = (clipRegion, material.GetInt(Material.StencilComparison) == Material.NotEqual);
        Log.Guard((drawable, painter: this), static job => job.drawable.Draw(job.painter));
    }

    /// <summary>The second pass: draws all that has been planned since the last time, and forgets it.</summary>
    internal void DrawPlanned()
    {
        (ClipRegion? Region, bool IsOutside) clipped = (null, false);
        foreach (var step in steps)
        {
            if ((step.Clip, step.IsClipOutside) != clipped)
            {
                if (clipped.Region is not null)
                    canvas.Restore();
                clipped = (step.Clip, step.IsClipOutside);
                if (step.Clip is not null)
                    Clip(step.Clip, step.IsClipOutside);
            }

            Log.Guard((step, painter: this), static job => job.painter.DrawStep(job.step));
        }

        if (clipped.Region is not null)
            canvas.Restore();
        steps.Clear();
        filledFrom.Clear();
    }

    internal void SetMatrix(in Matrix3x2 m) => canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    private void DrawStep(in Step step)
    {
        (colour, wash) = (step.Colour, step.Wash);
        switch (step.Of)
        {
            case Step.Kind.Sprite:
                DrawSprite(step);
                break;
            case Step.Kind.Rectangle:
                SetMatrix(step.Matrix);
                (shapePaint.Color, shapePaint.IsAntialias) = (colour, false);
                canvas.DrawRect(step.Area, shapePaint);
                break;
            case Step.Kind.Line:
                SetMatrix(step.Matrix);
                (shapePaint.Color, shapePaint.IsAntialias, shapePaint.StrokeWidth) = (colour, true, step.Width);
                canvas.DrawLine(step.Area.Left, step.Area.Top, step.Area.Right, step.Area.Bottom, shapePaint);
                break;
        }
    }

    private void DrawSprite(in Step step)
    {
        var raster = step.Plan.Raster;
        var (range, shown) = (raster.TilesIn(step.Area), raster.PixelsIn(step.Area));
        UseColour(colour);
        var isFilled = step.FirstFilled >= 0;
        if (isFilled)
            FillFrom(step.Plan, range, shown, step.FirstFilled, step.ArtToPixels);
        SetMatrix(step.Matrix);
        DrawTiles(raster, range, shown, step.IsExact ? Exact : Smooth, isFilled ? step.FirstFilled : -1);
    }

    private void Clip(ClipRegion region, bool outside)
    {
        canvas.Save();
        SetMatrix(region.Owner.LocalToWorld * worldToPixels);
        var half = region.Size / 2;
        var rectangle = new SKRect(-half.X, -half.Y, half.X, half.Y);
        var operation = outside ? SKClipOperation.Difference : SKClipOperation.Intersect;
        if (region.CornerRadius > 0)
        {
            using var rounded = new SKRoundRect(rectangle, region.CornerRadius);
            canvas.ClipRoundRect(rounded, operation, antialias: true);
        }
        else
        {
            canvas.ClipRect(rectangle, operation);
        }
    }

    /// <summary>
    /// Chooses, for the tiles in a range that are not ready to be drawn, the raster that fills in for each, and marks in it the
    /// tiles it fills in with as needed, so that the budget keeps them. The filler serves where it is ready, and the backdrop
    /// elsewhere. Where in <see cref="filledFrom"/> the choices start.
    /// </summary>
    private int PlanFill(RasterPlan plan, SKRectI range, SKRect shown)
    {
        var first = filledFrom.Count;
        foreach (var (column, row) in new TilePlaces(range))
        {
            Raster? source = null;
            if (plan.Raster.TileAt(column, row) is { } tile && !tile.IsReady(RasterCache.Gpu))
            {
                source = plan.Filler is { } filler && filler.IsReady(PartOf(tile, shown, plan.Raster, filler), RasterCache.Gpu)
                    ? filler
                    : plan.Backdrop;
                // Where neither can fill in, the tile is drawn itself, and better uploaded within the allowance than forced.
                if (source is null)
                    RasterCache.UploadWithinAllowance(tile);
                source?.Keep(PartOf(tile, shown, plan.Raster, source));
            }

            filledFrom.Add(source);
        }

        return first;
    }

    /// <summary>
    /// Draws, from the other rasters, the parts of the tiles that they fill in for. The backdrop goes first, so that the finer
    /// filler covers it. Each part is drawn a pixel larger, so that the tiles drawn over it leave no seam.
    /// </summary>
    private void FillFrom(RasterPlan plan, SKRectI range, SKRect shown, int firstFilled, in Matrix3x2 artToPixels)
    {
        foreach (var source in (ReadOnlySpan<Raster?>)[plan.Backdrop, plan.Filler])
        {
            if (source is null)
                continue;

            SetMatrix(Matrix3x2.CreateScale(1 / source.Scale) * artToPixels);
            var index = firstFilled;
            foreach (var (column, row) in new TilePlaces(range))
            {
                if (filledFrom[index++] != source || plan.Raster.TileAt(column, row) is not { } tile)
                    continue;

                var art = PartOf(tile, shown, plan.Raster, source);
                DrawTiles(source, source.TilesIn(art), source.PixelsIn(art), Smooth);
            }
        }
    }

    /// <summary>The art units of the shown part of a tile, a pixel of another raster larger all round.</summary>
    private static SKRect PartOf(RasterTile tile, SKRect shown, Raster raster, Raster source)
    {
        var part = SKRect.Intersect(tile.Area, shown);
        var (toArt, spare) = (1 / raster.Scale, 1 / source.Scale);
        return new SKRect(
            part.Left * toArt - spare, part.Top * toArt - spare, part.Right * toArt + spare, part.Bottom * toArt + spare);
    }

    /// <param name="firstFilled">Where the range's choices of <see cref="PlanFill"/> start, to skip the tiles filled in.</param>
    private void DrawTiles(Raster raster, SKRectI range, SKRect shown, SKSamplingOptions sampling, int firstFilled = -1)
    {
        var index = firstFilled;
        foreach (var (column, row) in new TilePlaces(range))
        {
            if (firstFilled >= 0 && filledFrom[index++] is not null)
                continue;

            if (raster.TileAt(column, row) is not { } tile || RasterCache.ForceToDraw(tile) is not { } image)
                continue;

            var target = SKRect.Intersect(tile.Area, shown);
            var source = target;
            source.Offset(RasterTile.Gutter - tile.Area.Left, RasterTile.Gutter - tile.Area.Top);
            canvas.DrawImage(image, source, target, sampling, imagePaint);
        }
    }

    private void UseColour(SKColor tint)
    {
        imagePaint.Color = SKColors.White.WithAlpha(tint.Alpha);
        var key = (tint.WithAlpha(byte.MaxValue), wash);
        if (key == filterInUse)
            return;

        filterInUse = key;
        SKColorFilter? filter = null;
        if (key != (SKColors.White, 0f) && !filters.TryGetValue(key, out filter))
        {
            filters[key] = filter = wash > 0
                ? SKColorFilter.CreateBlendMode(Fade(key.Item1, wash), SKBlendMode.SrcATop)
                : SKColorFilter.CreateBlendMode(key.Item1, SKBlendMode.Modulate);
        }

        imagePaint.ColorFilter = filter;
    }

    /// <summary>A raster that is neither turned nor scaled is moved onto whole pixels, which keeps text crisp.</summary>
    private static bool TrySnapToPixels(ref Matrix3x2 m)
    {
        const float Tolerance = 2e-4f;

        // Layouts often end on exact half pixels, where rounding noise would make them flicker between two.
        const float Bias = 0.43f;
        if (MathF.Abs(m.M11 - 1) + MathF.Abs(m.M22 - 1) + MathF.Abs(m.M12) + MathF.Abs(m.M21) > Tolerance)
            return false;

        m = Matrix3x2.CreateTranslation(MathF.Floor(m.M31 + Bias), MathF.Floor(m.M32 + Bias));
        return true;
    }

    private static SKRect Map(SKRect rectangle, in Matrix3x2 m)
    {
        var centre = Vector2.Transform(new Vector2(rectangle.MidX, rectangle.MidY), m);
        var half = (Vector2.Abs(m.X) * rectangle.Width + Vector2.Abs(m.Y) * rectangle.Height) / 2;
        return new SKRect(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
    }

    private static SKColor Multiply(SKColor a, SKColor b) => b == SKColors.White
        ? a
        : new SKColor(
            (byte)(a.Red * b.Red / 255),
            (byte)(a.Green * b.Green / 255),
            (byte)(a.Blue * b.Blue / 255),
            (byte)(a.Alpha * b.Alpha / 255));

    /// <summary>One thing that the frame draws, as planned.</summary>
    private readonly record struct Step(Step.Kind Of, SKColor Colour, float Wash, ClipRegion? Clip, bool IsClipOutside)
    {
        public enum Kind
        {
            Sprite,
            Rectangle,
            Line,
        }

        /// <summary>From a sprite's raster, a rectangle's own units or the world, to pixels.</summary>
        public Matrix3x2 Matrix { get; init; }

        public Matrix3x2 ArtToPixels { get; init; }

        /// <summary>The sprite's visible art units, the rectangle, or a line's ends: left and top from, right and bottom to.</summary>
        public SKRect Area { get; init; }

        public RasterPlan Plan { get; init; }

        public bool IsExact { get; init; }

        /// <summary>Where its tiles' fillers start in <see cref="filledFrom"/>; -1 if none is filled in.</summary>
        public int FirstFilled { get; init; }

        public float Width { get; init; }
    }
}
