using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Varok.Desktop.Machine;

/// <summary>The machine's clocks. Elapsed time counts on while the machine sleeps, as the game's own clock must.</summary>
internal sealed partial class SystemClock : IClock
{
    // The ids of CLOCK_BOOTTIME on Linux and CLOCK_MONOTONIC on macOS. Stopwatch counts sleep only on Windows.
    private const int LinuxClock = 7;
    private const int MacClock = 6;

    private readonly double start = Seconds();

    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;

    public double Elapsed => Seconds() - start;

    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;

    private static double Seconds()
    {
        int? clock = OperatingSystem.IsLinux() ? LinuxClock : OperatingSystem.IsMacOS() ? MacClock : null;
        return clock is { } id && ReadClock(id, out var time) == 0
            ? time.Seconds + time.Nanoseconds / 1e9
            : (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(nint Seconds, nint Nanoseconds);
}
