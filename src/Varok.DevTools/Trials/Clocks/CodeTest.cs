/*
 * Runs a cancellable count as an unawaited task: FirstFrame starts it, and Frame cancels it
 * through the source that AAA has put into the shared field.
 */
namespace Varok.DevTools.Trials.Clocks;

/// <summary>Counts seconds into the log until a press cancels the count.</summary>
public sealed class CodeTest : Behaviour
{
    private const int Steps = 20;
    private const int StepMilliseconds = 1000;

    private CancellationTokenSource? AAACancellation;

    public async Task AAA()
    {
        var token = UtilExtension.Renew(ref AAACancellation);
        for (var i = 0; i < Steps; i++)
        {
            Log.Info($"AAA : {i}");
            // The wait follows the last number, 19, too, so an undisturbed count takes about 20
            // seconds.
            await Wait.Milliseconds(StepMilliseconds, token);
        }

        Log.Info("AAA \uFFFD\u03F7\uFFFD !");
    }

    protected override void FirstFrame() => AAA().Forget();

    protected override void Frame()
    {
        if (Controls.WentDown(Key.Primary))
            AAACancellation?.Cancel();
    }
}
