/*
 * Lays text out by trial: the constructor breaks it at the style's size and shrinks the font until
 * the lines fit the box, then makes a sprite that calls Draw. Blocks are shared through a static
 * cache keyed by all that affects their look, so nothing in one may change after construction
 * except the bounds, which are filled in on first use.
 */
namespace Varok.Engine.UI;

/// <summary>A text broken into lines that fit a box, as a sprite. Equal texts share one, as damage numbers often do.</summary>
internal sealed class TextBlock
{
    private const int MostCached = 1000;
    private const float LineHeight = 1.22f;
    private const float ShrinkStep = 0.95f;
    private const float SmallestSize = 6;

    // All three are fractions of the font size.
    private const float OutlineWidth = 0.22f;
    private const float BaselineBelowMiddle = 0.36f;
    private const float FrameMargin = 0.5f;

    private static readonly Dictionary<Key, TextBlock> Cache = [];

    private readonly List<string> lines;
    private SKRect? bounds;

    private TextBlock(Key source)
    {
        Source = source;
        // Each retry breaks the lines afresh, as a smaller font fits more on each: 20, 19, 18.05
        // and so on. The first size at or below SmallestSize is taken even if the text still
        // overflows, which ends the loop.
        for (FontSize = source.Style.Size; ; FontSize *= ShrinkStep)
        {
            // Half the outline's stroke sticks out on either side of a line, so one full stroke
            // width comes off the box.
            var width = source.Box.X - FontSize * OutlineWidth;
            lines = LineBreaker.Break(source.Text, width, text => Fonts.Measure(text, FontSize));
            var height = FontSize * (1 + (lines.Count - 1) * LineHeight);
            if (FontSize <= SmallestSize
                || (height <= source.Box.Y && lines.TrueForAll(line => Fonts.Measure(line, FontSize) <= width)))
            {
                break;
            }
        }

        var half = source.Box / 2 + new Vector2(FontSize * FrameMargin);
        Sprite = new Sprite(source.Text, new SKRect(-half.X, -half.Y, half.X, half.Y), Draw);
    }

    public Key Source { get; }

    public float FontSize { get; }

    public Sprite Sprite { get; }

    /// <summary>Measured once: measuring makes garbage, and it may be asked for each time a text appears.</summary>
    public SKRect Bounds => bounds ??= Measure();

    public static TextBlock For(Key source)
    {
        if (Cache.TryGetValue(source, out var block))
            return block;

        // Labels that hold a block keep using it after the cache is emptied; the next request for
        // its key builds another.
        if (Cache.Count >= MostCached)
            Cache.Clear();
        return Cache[source] = new TextBlock(source);
    }

    private void Draw(SKCanvas canvas)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = FontSize * OutlineWidth,
        };
        // The outline goes under all the lines first, so that the fill covers the inner half of
        // its stroke.
        if (Source.Style.Outline.Alpha > 0)
        {
            (paint.Color, paint.Style) = (Source.Style.Outline, SKPaintStyle.StrokeAndFill);
            DrawLines(canvas, paint);
        }

        (paint.Color, paint.Style) = (Source.Colour, SKPaintStyle.Fill);
        DrawLines(canvas, paint);
    }

    private void DrawLines(SKCanvas canvas, SKPaint paint)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            // Y points down here, and the lines are centred on the box. Two lines at size 100 get
            // baselines at -25 and 97, which is 122 apart.
            var y = FontSize * ((i - (lines.Count - 1) / 2f) * LineHeight + BaselineBelowMiddle);
            Fonts.Draw(canvas, lines[i], new SKPoint(LeftOf(Fonts.Measure(lines[i], FontSize)), y), FontSize, paint);
        }
    }

    private SKRect Measure()
    {
        var width = lines.Max(line => Fonts.Measure(line, FontSize));
        var height = FontSize * (1 + (lines.Count - 1) * LineHeight);
        return SKRect.Create(LeftOf(width), -height / 2, width, height);
    }

    private float LeftOf(float lineWidth)
    {
        var edge = (Source.Box.X - FontSize * OutlineWidth) / 2;
        return Source.Style.Align switch
        {
            SKTextAlign.Left => -edge,
            SKTextAlign.Right => edge - lineWidth,
            _ => -lineWidth / 2,
        };
    }

    internal readonly record struct Key(string Text, TextStyle Style, SKColor Colour, Vector2 Box);
}
