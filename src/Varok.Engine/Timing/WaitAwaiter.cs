/*
 * Awaiting one of these hands the rest of the async method to a WaitQueue, whose ResumeDue runs it
 * later; a token cancelled beforehand skips the queue, and GetResult throws at once.
 */
using System.Runtime.CompilerServices;

namespace Varok.Engine.Timing;

/// <summary>One wait on the frame loop, to be awaited. See <see cref="Wait"/>.</summary>
public readonly struct WaitAwaiter : ICriticalNotifyCompletion
{
    private readonly WaitQueue queue;
    private readonly double dueTime;
    private readonly long firstPass;
    private readonly CancellationToken token;

    internal WaitAwaiter(WaitQueue queue, double dueTime, long firstPass, CancellationToken token) =>
        (this.queue, this.dueTime, this.firstPass, this.token) = (queue, dueTime, firstPass, token);

    public bool IsCompleted => token.IsCancellationRequested;

    public WaitAwaiter GetAwaiter() => this;

    public void GetResult() => token.ThrowIfCancellationRequested();

    /// <summary>
    /// RunsWhenCancelled has the queue resume a cancelled wait early instead of dropping it, so
    /// that GetResult can throw inside the waiting method.
    /// </summary>
    public void OnCompleted(Action continuation) =>
        queue.Add(new WaitQueue.Entry(continuation, dueTime, firstPass, token, RunsWhenCancelled: true));

    public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);
}
