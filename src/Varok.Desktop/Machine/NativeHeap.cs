using System.Runtime.InteropServices;

namespace Varok.Desktop.Machine;

/// <summary>The C library's heap, where pictures and software textures live.</summary>
internal static partial class NativeHeap
{
    // M_TRIM_THRESHOLD, M_MMAP_THRESHOLD and M_ARENA_MAX.
    private const int SpareLimit = -1;
    private const int OwnPagesLimit = -3;
    private const int HeapCountLimit = -8;

    /// <summary>More than software OpenGL borrows for a frame, or it would fetch those pages anew for each.</summary>
    private const int SpareBytes = 24 << 20;

    private const int LargeBlockBytes = 96 << 10;

    /// <summary>
    /// Gives large blocks pages of their own, which go back to the system when they are freed. Left alone, the GNU library soon
    /// stops doing that, and the holes between tiles grow to tens of megabytes.
    /// </summary>
    public static void KeepCompact()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.RuntimeIdentifier.Contains("musl", StringComparison.Ordinal))
            return;

        _ = SetOption(OwnPagesLimit, LargeBlockBytes);
        _ = SetOption(SpareLimit, SpareBytes);

        // Or each thread that ever painted a tile would keep a heap of its own.
        _ = SetOption(HeapCountLimit, 2);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
