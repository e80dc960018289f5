/*
 * Feeds one shared property with timed changes and logs what comes through a rate limit.
 * FirstFrame starts Test03 only. Each test subscribes before it sets values, and tests run at the
 * same time would see each other's changes.
 */
namespace Varok.DevTools.Trials.Clocks;

/// <summary>Logs what each of the <see cref="RateLimits"/> lets through. The subscriptions last as long as the value.</summary>
public sealed class ReactiveTest : Behaviour
{
    private readonly ReactiveValue<int> property = new(0);

    public Task Test01() => WatchSlowChanges(property.AtMostEvery(seconds: 1));

    public Task Test02() => WatchSlowChanges(property.AfterQuiet(seconds: 1));

    public async Task Test03()
    {
        Watch(property.AfterQuietFrames(0));
        Set(1, 2, 3);
        // Four rounds, each in a new frame, set 4 and 5, then 6 and 7, 8 and 9, 10 and 11.
        for (var value = 4; value <= 10; value += 2)
        {
            await Wait.NextFrame();
            Set(value, value + 1);
        }
    }

    protected override void FirstFrame() => Test03().Forget();

    private static void Watch(IObservable<int> values) => values.Subscribe(value => Log.Info(value.Digits()));

    private async Task WatchSlowChanges(IObservable<int> values)
    {
        Watch(values);
        // The changes come 0.5 and 1.5 seconds after subscribing, a full second apart.
        await Wait.Seconds(0.5);
        Set(1);
        await Wait.Seconds(1);
        Set(2);
    }

    private void Set(params ReadOnlySpan<int> values)
    {
        foreach (var value in values)
            property.Value = value;
    }
}
