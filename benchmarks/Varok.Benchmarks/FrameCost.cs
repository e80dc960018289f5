namespace Varok.Benchmarks;

/// <summary>What one frame took: its time, and the garbage that the main thread made in it.</summary>
internal readonly record struct FrameCost(double Milliseconds, long Bytes)
{
    /// <summary>The line that a scenario is reported with.</summary>
    public static string Summarise(string scenario, IReadOnlyCollection<FrameCost> frames)
    {
        var times = Times(frames);
        return $"{scenario} median_ms={times[times.Count / 2]:0.00} p99_ms={times[times.Count * 99 / 100]:0.00} "
            + $"bytes_per_frame={frames.Average(frame => frame.Bytes):0}";
    }

    /// <summary>The line for a scenario that is judged by its slowest frame.</summary>
    public static string SummariseTimes(string scenario, IReadOnlyCollection<FrameCost> frames)
    {
        var times = Times(frames);
        return $"{scenario} median_ms={times[times.Count / 2]:0.00} p99_ms={times[times.Count * 99 / 100]:0.00} "
            + $"max_ms={times[^1]:0.00}";
    }

    private static List<double> Times(IEnumerable<FrameCost> frames) =>
        frames.Select(frame => frame.Milliseconds).Order().ToList();
}
