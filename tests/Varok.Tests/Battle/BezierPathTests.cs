/*
 * Pins the sampled curve to points worked out by hand, and the change check to its threshold.
 */
namespace Varok.Tests.Battle;

public class BezierPathTests
{
    [Fact]
    public void The_samples_lie_on_the_curve_and_a_flight_never_runs_off_their_ends()
    {
        var path = new BezierPath();
        path.Begin(new(0, 0, 0), new(0, 8, 0), new(8, 8, 0), new(8, 0, 4));

        // The 101 samples lie 0.01 apart and are not blended: 0.509 expects the point at 0.5.
        // Progress outside 0 to 1 expects the nearer end.
        Assert.Equal(101, path.curvePoints.Length);
        (float Progress, Vector3 Point)[] expected =
        [
            (-1, new(0, 0, 0)), (0.25f, new(1.25f, 4.5f, 0.0625f)), (0.509f, new(4, 6, 0.5f)),
            (1, new(8, 0, 4)), (float.PositiveInfinity, new(8, 0, 4)),
        ];
        Assert.All(expected, sample => Assert.InRange(Vector3.Distance(sample.Point, path.SampleAt(sample.Progress)), 0, 1e-4));
        // 17 choose 8, the largest value of its row.
        Assert.Equal(24310, BezierPath.GetCombinationValues(17)[8]);
    }

    [Fact]
    public void Only_a_move_of_more_than_a_tenth_or_another_count_calls_for_new_samples()
    {
        var path = new BezierPath { points = [Vector3.Zero, Vector3.One] };
        Assert.False(path.PointsChanged());
        path.SavePrevious();

        // This move is not saved, so the next one is still measured from zero: 0.11, and not 0.02.
        path.points[0].X = 0.09f;
        Assert.False(path.PointsChanged());
        path.points[0].X = 0.11f;
        Assert.True(path.PointsChanged());

        path.SavePrevious();
        path.samplePointCount = 50;
        Assert.True(path.PointsChanged());
        path.SavePrevious();
        path.points = [.. path.points, Vector3.Zero];
        Assert.True(path.PointsChanged());
    }
}
