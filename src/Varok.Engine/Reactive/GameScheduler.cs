/*
 * Turns each scheduled action into a Wait.Then callback, so delays in streams follow game time.
 * The other two overloads reduce to the relative one, which does the work. Due times must be
 * reckoned from this Now, which starts at the Unix epoch.
 */
using System.Reactive.Concurrency;
using System.Reactive.Disposables;

namespace Varok.Engine.Reactive;

/// <summary>Runs the timers of reactive streams on the frame loop and in game time, not on another thread.</summary>
public sealed class GameScheduler : IScheduler
{
    private GameScheduler()
    {
    }

    public static GameScheduler Instance { get; } = new();

    public DateTimeOffset Now => DateTimeOffset.UnixEpoch.AddSeconds(Time.Now);

    public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action) =>
        Schedule(state, TimeSpan.Zero, action);

    public IDisposable Schedule<TState>(TState state, DateTimeOffset dueTime, Func<IScheduler, TState, IDisposable> action) =>
        Schedule(state, dueTime - Now, action);

    public IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action)
    {
        // Disposal before the timer fires cancels the wait; later, it disposes what the action
        // returned.
        var (timer, work) = (new CancellationDisposable(), new SingleAssignmentDisposable());
        Wait.Then(dueTime.TotalSeconds, () => work.Disposable = action(this, state), timer.Token);
        return StableCompositeDisposable.Create(timer, work);
    }
}
