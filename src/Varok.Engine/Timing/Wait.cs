namespace Varok.Engine.Timing;

/// <summary>
/// Waits on the frame loop. Timed waits count game time and last at least until the next frame; a cancelled wait throws
/// <see cref="OperationCanceledException"/> at the next chance to resume.
/// </summary>
public static class Wait
{
    internal static readonly WaitQueue FrameQueue = new();
    internal static readonly WaitQueue PhysicsQueue = new();
    internal static readonly WaitQueue FrameEndQueue = new();

    static Wait() => GlobalState.OnReset(() =>
    {
        FrameQueue.Clear();
        PhysicsQueue.Clear();
        FrameEndQueue.Clear();
    });

    /// <summary>The waits that have not ended yet.</summary>
    public static int PendingCount => FrameQueue.Count + PhysicsQueue.Count + FrameEndQueue.Count;

    public static WaitAwaiter Seconds(double seconds, CancellationToken token = default) =>
        new(FrameQueue, Time.Now + seconds, Time.Pass + 1, token);

    public static WaitAwaiter Milliseconds(double milliseconds, CancellationToken token = default) =>
        Seconds(milliseconds / 1000, token);

    public static WaitAwaiter NextFrame(CancellationToken token = default) => Seconds(0, token);

    public static WaitAwaiter PhysicsStep(CancellationToken token = default) => new(PhysicsQueue, 0, 0, token);

    /// <summary>Checks the condition at once and then every frame.</summary>
    public static async Task Until(Func<bool> condition, CancellationToken token = default)
    {
        while (!condition())
            await NextFrame(token);
    }

    /// <summary>Completes when all the tasks have, and fails as soon as one of them does.</summary>
    public static async Task All(params Task[] tasks)
    {
        var running = tasks.ToList();
        while (running.Count > 0)
        {
            var ended = await Task.WhenAny(running);
            await ended;
            running.Remove(ended);
        }
    }

    /// <summary>
    /// Runs an action after some game time unless the token is cancelled first. It makes no task and throws nothing when
    /// cancelled, which suits timers that are started and cancelled with every hit.
    /// </summary>
    public static void Then(double seconds, Action action, CancellationToken token = default) =>
        FrameQueue.Add(new WaitQueue.Entry(action, Time.Now + seconds, Time.Pass + 1, token, RunsWhenCancelled: false));

    /// <summary>Runs an action at the end of this frame, or so many later, unless the token is cancelled first.</summary>
    public static void ThenAtFrameEnd(int frames, Action action, CancellationToken token = default) =>
        FrameEndQueue.Add(new WaitQueue.Entry(action, 0, Time.Pass + frames, token, RunsWhenCancelled: false));

    /// <summary>Lets a task run on its own. If it fails, the exception goes to the log.</summary>
    public static void Forget(this Task task)
    {
        if (!task.IsCompleted)
            ForgetLater(task);
        else if (task.Exception is { } failure)
            Log.Exception(failure.InnerException ?? failure);
    }

    private static void ForgetLater(Task task) => task.GetAwaiter().UnsafeOnCompleted(task.Forget);
}
