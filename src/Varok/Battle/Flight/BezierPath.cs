namespace Varok.Battle.Flight;

/// <summary>A Bezier curve of up to 18 control points, sampled into a table for something to fly along.</summary>
public sealed class BezierPath
{
    /// <summary>A control point counts as moved when it is more than 0.1 from where it was saved.</summary>
    private const float SquaredChange = 0.01f;

    private int _prevLength;
    private int _prevSampleCount;
    private Vector3[]? _prevPositions;
    private int[] coefficients = [];

    /// <summary>The control points.</summary>
    public Vector3[] points { get; set; } = [];

    /// <summary>The intervals that the curve is cut into.</summary>
    public int samplePointCount { get; set; } = 100;

    public Vector3[] curvePoints { get; private set; } = [];

    /// <summary>The radius of the markers in the overlay.</summary>
    public float gizmoRadius { get; set; } = 0.3f;

    public static int[] GetCombinationValues(int n) => [.. Enumerable.Range(0, n + 1).Select(r => Combination(n, r))];

    public static int Combination(int n, int r)
    {
        r = Math.Min(r, n - r);
        return Permutation(n, r) / Factorial(r);
    }

    public static int Permutation(int n, int r)
    {
        var product = 1;
        for (var i = 0; i < r; i++)
            product *= n - i;
        return product;
    }

    public static int Factorial(int n) => Permutation(n, n);

    /// <summary>
    /// Samples the curve at the ends of so many intervals. With fewer than two control points the old samples stay.
    /// </summary>
    public void CalculateCurvePoints(int count)
    {
        if (points.Length < 2)
            return;

        var n = points.Length - 1;
        if (coefficients.Length != points.Length)
            coefficients = GetCombinationValues(n);
        if (curvePoints.Length != count + 1)
            curvePoints = new Vector3[count + 1];

        Span<float> tPowers = stackalloc float[n + 1];
        Span<float> restPowers = stackalloc float[n + 1];
        tPowers[0] = restPowers[0] = 1;
        var t = 0f;
        for (var i = 0; i <= count; i++, t += 1f / count)
        {
            for (var j = 1; j <= n; j++)
                (tPowers[j], restPowers[j]) = (tPowers[j - 1] * t, restPowers[j - 1] * (1 - t));

            var sample = Vector3.Zero;
            for (var k = 0; k <= n; k++)
                sample += tPowers[k] * coefficients[k] * restPowers[n - k] * points[k];
            curvePoints[i] = sample;
        }
    }

    public void SavePrevious()
    {
        if (_prevPositions is null || _prevLength != points.Length)
            (_prevLength, _prevPositions) = (points.Length, new Vector3[points.Length]);
        points.CopyTo(_prevPositions, 0);
        _prevSampleCount = samplePointCount;
    }

    /// <summary>Whether the curve needs sampling again since <see cref="SavePrevious"/>.</summary>
    public bool PointsChanged()
    {
        if (_prevPositions is null || points.Length == 0)
            return false;
        if (points.Length != _prevLength || samplePointCount != _prevSampleCount)
            return true;

        for (var i = 0; i < points.Length; i++)
        {
            if (Vector3.DistanceSquared(points[i], _prevPositions[i]) > SquaredChange)
                return true;
        }

        return false;
    }

    /// <summary>Sets the control points of a new flight, samples them and saves them.</summary>
    public void Begin(params Vector3[] controlPoints)
    {
        points = controlPoints;
        CalculateCurvePoints(samplePointCount);
        SavePrevious();
    }

    /// <summary>The sample that a flight has reached at a progress from 0 to 1.</summary>
    public Vector3 SampleAt(float progress) =>
        curvePoints[Math.Clamp((int)(progress * (curvePoints.Length - 1)), 0, curvePoints.Length - 1)];

    /// <summary>
    /// Aims a start marker at a target and puts a side marker behind it, to the left or to the right with even odds. The side
    /// marker is the control point that bows a flight.
    /// </summary>
    public static void PlaceMarkers(SceneObject start, SceneObject side, Vector3 from, Vector3 to, Vector2 bow, Rng rng)
    {
        start.Position = from;
        start.Rotation = GameUtil.LookAt2D(from.XY(), to.XY(), GameUtil.FacingDirection.DOWN);
        side.Position = from + start.Right * (rng.Range(0, 2) == 0 ? -bow.X : bow.X) - start.Up * bow.Y;
    }
}
