/*
 * Counts the frames between two readings of the real-time clock and writes the rounded average
 * into a label, in a loop that FirstFrame starts.
 */
namespace Varok.Foundation;

/// <summary>Shows the measured frame rate.</summary>
public sealed class FPSStatus : Behaviour
{
    private int framesPerSec;

    public required Label fpsText { get; init; }

    /// <summary>Seconds of game time between measurements.</summary>
    public float frequency { get; init; } = 1;

    protected override void FirstFrame()
    {
        fpsText.Text = "120 FPS";
        Measure().Forget();
    }

    private async Task Measure()
    {
        while (true)
        {
            var (frames, seconds) = (Time.FrameCount, Time.RealTime);
            await Wait.Seconds(frequency, DestroyToken);
            // Divides by the time that really passed, not by frequency, so a late wake-up does not
            // skew the rate: 90 frames in 1.5 seconds give 60.
            framesPerSec = (int)MathF.Round((Time.FrameCount - frames) / (float)(Time.RealTime - seconds));
            fpsText.Text = $"{framesPerSec} FPS";
        }
    }
}
