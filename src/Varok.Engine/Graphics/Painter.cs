using Varok.Engine.Graphics.Rasters;

namespace Varok.Engine.Graphics;

/// <summary>Puts one <see cref="Drawable"/> after another on the canvas, in its colour, opacity and material.</summary>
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

    /// <summary>Which raster, if any, has filled in each of the tiles that are about to be drawn, row by row.</summary>
    private readonly List<Raster?> filledFrom = [];
    private SKCanvas canvas = null!;
    private Matrix3x2 worldToPixels;
    private SKRect view;
    private SKColor colour;
    private float wash;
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

        var raster = RasterCache.For(sprite, scale, visible, out var filler, out var backdrop);
        var shown = raster.PixelsIn(visible);
        if (shown.Width <= 0 || shown.Height <= 0)
            return;

        var toPixels = Matrix3x2.CreateScale(1 / raster.Scale) * artToPixels;
        var isExact = TrySnapToPixels(ref toPixels);
        if (raster.IsWhole)
            Stats = Stats.With(shown.Width * shown.Height * MathF.Abs(toPixels.GetDeterminant()));
        UseColour(Multiply(colour, tint));
        var isFilled = (filler ?? backdrop) is not null;
        if (isFilled)
            Fill(raster, raster.TilesIn(visible), shown, filler, backdrop, artToPixels);
        SetMatrix(toPixels);
        DrawTiles(raster, raster.TilesIn(visible), shown, isExact ? Exact : Smooth, skippingFilled: isFilled);
    }

    /// <summary>Fills a rectangle of an object's own units.</summary>
    public void Fill(SKRect rectangle, in Matrix3x2 localToWorld)
    {
        SetMatrix(localToWorld * worldToPixels);
        (shapePaint.Color, shapePaint.IsAntialias) = (colour, false);
        canvas.DrawRect(rectangle, shapePaint);
    }

    /// <summary>Draws a line between two points of the world, as wide as so many world units.</summary>
    public void Line(Vector2 from, Vector2 to, float width, float opacity)
    {
        SetMatrix(worldToPixels);
        (shapePaint.Color, shapePaint.IsAntialias, shapePaint.StrokeWidth) = (Fade(colour, opacity), true, width);
        canvas.DrawLine(from.X, from.Y, to.X, to.Y, shapePaint);
    }

    public static SKColor Fade(SKColor colour, float opacity) => colour.WithAlpha((byte)(colour.Alpha * Easing.Clamp01(opacity)));

    internal void Begin(SKCanvas target, in Matrix3x2 worldToTarget, SKRect visiblePixels) =>
        (canvas, worldToPixels, view, Stats) = (target, worldToTarget, visiblePixels, default);

    internal void Paint(Drawable drawable, float opacity, ClipRegion? clip)
    {
        var material = drawable.MaterialForRendering;
        colour = Fade(Multiply(drawable.Colour, material.Colour), opacity);
        wash = material.Wash;
        if (colour.Alpha == 0)
            return;

        if (clip is not null)
            Clip(clip, material.GetInt(Material.StencilComparison) == Material.NotEqual);
        Log.Guard((drawable, painter: this), static job => job.drawable.Draw(job.painter));
        if (clip is not null)
            canvas.Restore();
    }

    internal void SetMatrix(in Matrix3x2 m) => canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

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
    /// Draws, from other rasters, the parts of the tiles in a range that are not ready to be drawn, and marks them in
    /// <see cref="filledFrom"/>. The filler serves where it is painted, and the backdrop elsewhere; the backdrop goes first, so
    /// that the finer filler covers it. Each part is drawn a pixel larger, so that the tiles drawn over it leave no seam.
    /// </summary>
    private void Fill(Raster raster, SKRectI range, SKRect shown, Raster? filler, Raster? backdrop, in Matrix3x2 artToPixels)
    {
        filledFrom.Clear();
        for (var row = range.Top; row < range.Bottom; row++)
        {
            for (var column = range.Left; column < range.Right; column++)
            {
                var tile = raster.ShowTile(column, row);
                Raster? source = null;
                if (!tile.IsReady(RasterCache.Gpu))
                {
                    if (filler is not null && filler.IsReady(PartOf(tile, shown, raster, filler), RasterCache.Gpu))
                        source = filler;
                    else if (backdrop is not null)
                        source = backdrop;
                }

                filledFrom.Add(source);
            }
        }

        if (backdrop is not null)
            FillFrom(backdrop, raster, range, shown, artToPixels);
        if (filler is not null)
            FillFrom(filler, raster, range, shown, artToPixels);
    }

    private void FillFrom(Raster source, Raster raster, SKRectI range, SKRect shown, in Matrix3x2 artToPixels)
    {
        SetMatrix(Matrix3x2.CreateScale(1 / source.Scale) * artToPixels);
        var index = 0;
        for (var row = range.Top; row < range.Bottom; row++)
        {
            for (var column = range.Left; column < range.Right; column++)
            {
                if (filledFrom[index++] != source)
                    continue;

                var art = PartOf(raster.ShowTile(column, row), shown, raster, source);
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

    private void DrawTiles(Raster raster, SKRectI range, SKRect shown, SKSamplingOptions sampling, bool skippingFilled = false)
    {
        var index = 0;
        for (var row = range.Top; row < range.Bottom; row++)
        {
            for (var column = range.Left; column < range.Right; column++)
            {
                if (skippingFilled && filledFrom[index++] is not null)
                    continue;

                var tile = raster.ShowTile(column, row);
                if (RasterCache.PrepareToDraw(tile) is not { } image)
                    continue;

                var target = SKRect.Intersect(tile.Area, shown);
                var source = target;
                source.Offset(RasterTile.Gutter - tile.Area.Left, RasterTile.Gutter - tile.Area.Top);
                canvas.DrawImage(image, source, target, sampling, imagePaint);
            }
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
}
