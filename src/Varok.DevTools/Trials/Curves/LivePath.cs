/*
 * Lets a BezierPath follow scene objects by copying their positions into it. Calculating,
 * comparing and saving go through Current, which makes that copy first; curvePoints and SampleAt
 * use what the path already holds.
 */
namespace Varok.DevTools.Trials.Curves;

/// <summary>A <see cref="BezierPath"/> whose control points are objects. Their positions are read anew at each use.</summary>
public sealed class LivePath
{
    private readonly BezierPath path = new();

    public IReadOnlyList<SceneObject> points { get; set; } = [];

    public int samplePointCount
    {
        get => path.samplePointCount;
        set => path.samplePointCount = value;
    }

    public Vector3[] curvePoints => path.curvePoints;

    public void CalculateCurvePoints(int count) => Current().CalculateCurvePoints(count);

    public void SavePrevious() => Current().SavePrevious();

    public bool PointsChanged() => Current().PointsChanged();

    public Vector3 SampleAt(float progress) => path.SampleAt(progress);

    public void ResampleIfChanged()
    {
        if (PointsChanged())
            CalculateCurvePoints(samplePointCount);
    }

    private BezierPath Current()
    {
        // A null element throws here, which is why BezierSpline checks its points before it calls
        // in.
        path.points = [.. points.Select(point => point.Position)];
        return path;
    }
}
