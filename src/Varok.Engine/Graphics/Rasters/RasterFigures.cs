using System.Diagnostics;

namespace Varok.Engine.Graphics.Rasters;

/// <summary>What the tile cache has done since the process began, and in the last frame: for measuring, not for play.</summary>
public static class RasterFigures
{
    private static int gameThread = -1;

    /// <summary>The most that the tiles, spare blocks and recycled textures held at once.</summary>
    public static long PeakBytes { get; private set; }

    public static long BudgetBytes { get; private set; }

    /// <summary>The most that one frame moved to the graphics card.</summary>
    public static long MaxUploadBytes { get; private set; }

    /// <summary>The allowance of the frame that moved the most.</summary>
    public static long AllowanceAtMaxUploadBytes { get; private set; }

    /// <summary>What that frame moved beyond its allowance, since nothing else could show it.</summary>
    public static long ForcedAtMaxUploadBytes { get; private set; }

    /// <summary>The frames at whose end what they needed in view alone held more than the budget.</summary>
    public static int FramesOverBudget { get; private set; }

    public static double LongestWaitMilliseconds { get; private set; }

    public static RasterFrame LastFrame { get; private set; }

    internal static bool IsGameThread => Environment.CurrentManagedThreadId == gameThread;

    internal static void BeginFrame()
    {
        gameThread = Environment.CurrentManagedThreadId;
    }

    internal static void NoteHeld(long heldBytes) => PeakBytes = Math.Max(PeakBytes, heldBytes);

    internal static void NoteEndOfFrame(long heldBytes, long budgetBytes)
    {
        NoteHeld(heldBytes);
        BudgetBytes = budgetBytes;
        FramesOverBudget += heldBytes > budgetBytes ? 1 : 0;
    }

    internal static void EndFrame(UploadAllowance allowance, double paintingMilliseconds, double freeingMilliseconds)
    {
        LastFrame = new RasterFrame(
            paintingMilliseconds, freeingMilliseconds, allowance.Milliseconds, allowance.UploadedBytes, allowance.ForcedBytes);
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
