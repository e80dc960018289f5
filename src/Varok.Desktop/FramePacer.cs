namespace Varok.Desktop;

/// <summary>Works out how long to sleep between frames.</summary>
internal sealed class FramePacer
{
    private double nextFrameTime;

    /// <summary>
    /// Frames are due on a fixed beat, so one that overslept is made up for by the next. After a late frame the beat starts
    /// anew, without a burst to catch up. A rate of zero or less means no limit.
    /// </summary>
    public TimeSpan RestAfterFrame(double nowSeconds, int framesPerSecond)
    {
        var period = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0;
        nextFrameTime = Math.Max(nextFrameTime + period, nowSeconds);
        return TimeSpan.FromSeconds(nextFrameTime - nowSeconds);
    }
}
