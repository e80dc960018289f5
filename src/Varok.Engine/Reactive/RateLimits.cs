using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Varok.Engine.Reactive;

/// <summary>Operators that thin a stream out. Their times are game time.</summary>
public static class RateLimits
{
    /// <summary>Passes a value, and then ignores those that follow within some seconds.</summary>
    public static IObservable<T> AtMostEvery<T>(this IObservable<T> source, double seconds) => Observable.Defer(() =>
    {
        var deafUntil = double.NegativeInfinity;
        return source.Where(_ => Time.Now >= deafUntil).Do(_ => deafUntil = Time.Now + seconds);
    });

    /// <summary>Passes a value once some seconds have gone by without a newer one.</summary>
    public static IObservable<T> AfterQuiet<T>(this IObservable<T> source, double seconds) =>
        source.Throttle(TimeSpan.FromSeconds(seconds), GameScheduler.Instance);

    /// <summary>Passes a value once some frames have gone by without a newer one; with 0, the last value of each frame.</summary>
    public static IObservable<T> AfterQuietFrames<T>(this IObservable<T> source, int frames) =>
        source.Throttle(_ => Observable.Create<bool>(quiet =>
        {
            var timer = new CancellationDisposable();
            Wait.ThenAtFrameEnd(frames, quiet.OnCompleted, timer.Token);
            return timer;
        }));
}
