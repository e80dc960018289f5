using System.Collections.Concurrent;

namespace Varok.Engine.Timing;

/// <summary>Brings the continuations of work done elsewhere (HTTP, files) back to the frame loop.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var work); count--)
            Log.Guard(work, static work => work.Callback(work.State));
    }
}
