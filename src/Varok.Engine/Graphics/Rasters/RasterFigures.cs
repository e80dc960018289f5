using System.Diagnostics;

namespace Varok.Engine.Graphics.Rasters;

/// <summary>What the tile cache has done since the process began, and in the last frame: for measuring, not for play.</summary>
public static class RasterFigures
{
    /// <summary>Bound once a run, so that a frame drawn on another thread is caught rather than taking the cache over.</summary>
    private static int gameThread = -1;
    private static long paintedTiles;

    /// <summary>The next run may draw its frames on another thread.</summary>
    static RasterFigures() => GlobalState.OnReset(() => gameThread = -1);

    /// <summary>The most that pixel blocks, textures and the room for recycled ones held at once, as the game thread saw it.</summary>
    public static long PeakBytes { get; private set; }

    public static long BudgetBytes { get; private set; }

    /// <summary>The most that one frame moved to the graphics card.</summary>
    public static long MaxUploadBytes { get; private set; }

    /// <summary>The allowance of the frame that moved the most.</summary>
    public static long AllowanceAtMaxUploadBytes { get; private set; }

    /// <summary>What that frame moved beyond its allowance, since nothing else could show it.</summary>
    public static long ForcedAtMaxUploadBytes { get; private set; }

    /// <summary>The frames whose view alone needed more than the budget.</summary>
    public static int FramesOverBudget { get; private set; }

    /// <summary>The most that one frame's view needed: the tiles that it showed, and the room for recycled textures.</summary>
    public static long MostNeededBytes { get; private set; }

    public static double LongestWaitMilliseconds { get; private set; }

    /// <summary>The tiles that have been painted, by a worker or on the spot; a copy that came second is not counted.</summary>
    public static long PaintedTiles => Interlocked.Read(ref paintedTiles);

    /// <summary>The tiles that have been given up, to make room or because their sprite gave its pixels back.</summary>
    public static long DiscardedTiles { get; private set; }

    public static RasterFrame LastFrame { get; private set; }

    /// <summary>Whether this is the thread that draws the frames: the one that started the run.</summary>
    internal static bool IsGameThread => Environment.CurrentManagedThreadId == gameThread;

    /// <summary>The thread that starts a run draws its frames, until the run is reset.</summary>
    internal static void BindGameThread() => gameThread = Environment.CurrentManagedThreadId;

    /// <summary>On any thread.</summary>
    internal static void NotePainted() => Interlocked.Increment(ref paintedTiles);

    internal static void NoteDiscarded() => DiscardedTiles++;

    internal static void NoteHeld(long heldBytes) => PeakBytes = Math.Max(PeakBytes, heldBytes);

    internal static void NoteEndOfFrame(long heldBytes, long neededBytes, long budgetBytes)
    {
        NoteHeld(heldBytes);
        BudgetBytes = budgetBytes;
        MostNeededBytes = Math.Max(MostNeededBytes, neededBytes);
        FramesOverBudget += neededBytes > budgetBytes ? 1 : 0;
    }

    internal static void EndFrame(UploadAllowance allowance, double paintingMilliseconds, double freeingMilliseconds)
    {
        LastFrame = new RasterFrame(
            paintingMilliseconds,
            freeingMilliseconds,
            allowance.Milliseconds,
            allowance.UploadedBytes,
            allowance.ForcedBytes,
            allowance.Bytes);
        if (allowance.UploadedBytes <= MaxUploadBytes)
            return;

        (MaxUploadBytes, AllowanceAtMaxUploadBytes) = (allowance.UploadedBytes, allowance.Bytes);
        ForcedAtMaxUploadBytes = allowance.ForcedBytes;
    }

    /// <summary>Takes a lock that workers take too, and notes how long the game thread waited for it. Exit it as usual.</summary>
    internal static void Enter(Lock shared)
    {
        if (shared.TryEnter())
            return;

        var start = Stopwatch.GetTimestamp();
        shared.Enter();
        if (IsGameThread)
            LongestWaitMilliseconds = Math.Max(LongestWaitMilliseconds, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
