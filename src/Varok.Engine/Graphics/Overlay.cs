namespace Varok.Engine.Graphics;

/// <summary>
/// A layer of lines and shapes over the picture, for developers; the game leaves it off. Behaviours draw on it from
/// <see cref="Behaviour.DrawOverlay"/>, and anything may leave a <see cref="TimedLine"/>.
/// </summary>
public static class Overlay
{
    private const float LinePixels = 2;

    private static readonly List<(Vector3 From, Vector3 To, SKColor Colour, double Until)> TimedLines = [];
    private static readonly SKPaint Paint = new() { IsAntialias = true };
    private static (SKCanvas Canvas, Painter Painter, Matrix3x2 WorldToPixels)? target;

    static Overlay() => GlobalState.OnReset(() =>
    {
        IsOn = false;
        TimedLines.Clear();
    });

    public static SKColor Yellow { get; } = new(255, 235, 4);

    public static bool IsOn { get; set; }

    /// <summary>The colour of the next shapes; white for each behaviour until it sets another.</summary>
    public static SKColor Colour { get; set; }

    /// <summary>From the next shapes' coordinates to the world; the identity for each behaviour until it sets another.</summary>
    public static Matrix3x2 Matrix { get; set; }

    public static void Line(Vector3 from, Vector3 to) =>
        Prepare(SKPaintStyle.Stroke)?.DrawLine(from.X, from.Y, to.X, to.Y, Paint);

    public static void WireSphere(Vector3 centre, float radius) =>
        Prepare(SKPaintStyle.Stroke)?.DrawCircle(centre.X, centre.Y, radius, Paint);

    public static void SolidSphere(Vector3 centre, float radius) =>
        Prepare(SKPaintStyle.Fill)?.DrawCircle(centre.X, centre.Y, radius, Paint);

    /// <summary>The outline through the corners and back to the first.</summary>
    public static void Polygon(params ReadOnlySpan<Vector3> corners)
    {
        for (var i = 0; i < corners.Length; i++)
            Line(corners[i], corners[(i + 1) % corners.Length]);
    }

    /// <summary>A line in the world that shows for some game time.</summary>
    public static void TimedLine(Vector3 from, Vector3 to, SKColor colour, float seconds)
    {
        if (!IsOn)
            return;

        if (TimedLines.Count > 0 && TimedLines[0].Until < Time.Now)
            TimedLines.RemoveAll(static line => line.Until < Time.Now);
        TimedLines.Add((from, to, colour, Time.Now + seconds));
    }

    internal static void Draw(SKCanvas canvas, Painter painter, Matrix3x2 worldToPixels)
    {
        if (!IsOn)
            return;

        target = (canvas, painter, worldToPixels);
        foreach (var behaviour in Scene.FindAll<Behaviour>())
        {
            (Colour, Matrix) = (SKColors.White, Matrix3x2.Identity);
            Log.Guard(behaviour.DrawOverlay);
        }

        foreach (var line in TimedLines.Where(line => line.Until >= Time.Now))
        {
            (Colour, Matrix) = (line.Colour, Matrix3x2.Identity);
            Line(line.From, line.To);
        }

        target = null;
    }

    private static SKCanvas? Prepare(SKPaintStyle style)
    {
        if (target is not var (canvas, painter, worldToPixels))
            return null;

        var toPixels = Matrix * worldToPixels;
        painter.SetMatrix(toPixels);
        (Paint.Color, Paint.Style, Paint.StrokeWidth) = (Colour, style, LinePixels / toPixels.X.Length());
        return canvas;
    }
}
