/*
 * Turns a list of points into cubic curves that pass through each of them, open or closed. The
 * constructor works out the spans once, and the path, the western area and the evenly spaced
 * points are all derived from those spans, so they describe the same line. Nothing changes after
 * construction.
 */
namespace Varok.Templates.World;

/// <summary>A smooth line through some points of the map, in world units.</summary>
internal sealed class Spline
{
    private const int SamplesPerSpan = 24;

    private readonly (Vector2 From, Vector2 Out, Vector2 In, Vector2 To)[] spans;

    private Spline((float X, float Y)[] points, bool isLoop)
    {
        // A loop has one more span than an open line, from the last point back to the first. An
        // open line needs at least two points, for Start reads the first span. The spans must be
        // set before Trace, which walks them.
        spans = [.. Enumerable.Range(0, isLoop ? points.Length : points.Length - 1).Select(i =>
            (Point(i), Point(i) + Handle(i), Point(i + 1) - Handle(i + 1), Point(i + 1)))];
        using var builder = Trace();
        if (isLoop)
            builder.Close();
        Path = builder.Detach();

        // A sixth of the way between the two neighbours gives both spans at a point the same
        // direction, so they join without a corner.
        Vector2 Handle(int index) => (Point(index + 1) - Point(index - 1)) / 6;

        Vector2 Point(int index)
        {
            // Neighbours wrap round on a loop, where index -1 is the last point. On an open line
            // they clamp to the end point itself, which shortens the handle there.
            var (x, y) = points[isLoop ? (index + points.Length) % points.Length : Math.Clamp(index, 0, points.Length - 1)];
            return new Vector2(x, y);
        }
    }

    public SKPath Path { get; }

    public Vector2 Start => spans[0].From;

    public Vector2 End => spans[^1].To;

    public static Spline Through(params (float X, float Y)[] points) => new(points, isLoop: false);

    public static Spline Loop(params (float X, float Y)[] points) => new(points, isLoop: true);

    public bool Surrounds(Vector2 point) => Path.Contains(point.X, point.Y);

    /// <summary>All of the map on the western side of a line that runs from north to south.</summary>
    public SKPath West()
    {
        // The area is closed along a box of this reach, so the line and whatever is tested against
        // it must lie within 15 units of the origin.
        const float Far = 15;
        using var builder = Trace();
        builder.LineTo(End.X, -Far);
        builder.LineTo(-Far, -Far);
        builder.LineTo(-Far, Far);
        builder.LineTo(Start.X, Far);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>Points along the line at even steps.</summary>
    public IEnumerable<Vector2> Every(float step)
    {
        // Left is the distance still to go before the next point is due. It starts at zero, so
        // Start is the first point returned.
        var (last, left) = (Start, 0f);
        foreach (var (from, leaving, arriving, to) in spans)
        {
            for (var i = 1f; i <= SamplesPerSpan; i++)
            {
                var (t, u) = (i / SamplesPerSpan, 1 - i / SamplesPerSpan);
                var next = u * u * u * from + 3 * u * t * (u * leaving + t * arriving) + t * t * t * to;
                var length = Vector2.Distance(last, next);
                // With a step of 0.2 and a chord of 0.5, points fall at 0, 0.2 and 0.4, and 0.1 is
                // carried into the next chord. A chord of no length returns nothing, so nothing is
                // divided by zero. The step must be positive, or this never ends.
                for (; left < length; left += step)
                    yield return Vector2.Lerp(last, next, left / length);
                (last, left) = (next, left - length);
            }
        }
    }

    private SKPathBuilder Trace()
    {
        var builder = new SKPathBuilder();
        builder.MoveTo(Start.X, Start.Y);
        foreach (var (_, leaving, arriving, to) in spans)
            builder.CubicTo(leaving.X, leaving.Y, arriving.X, arriving.Y, to.X, to.Y);
        return builder;
    }
}
