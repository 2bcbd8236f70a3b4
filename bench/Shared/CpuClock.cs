using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quirra.Bench;

/// <summary>
/// Processor time, as opposed to time on the wall: of the calling thread alone (where the system keeps a
/// clock per thread, Linux) and of the whole process. A software renderer rasterizes on threads of its
/// own, so the two say how much of a frame's cost is the program's thread and how much the renderer's.
/// </summary>
internal static partial class CpuClock
{
    private const int ThreadCpuTimeClock = 3;

    /// <summary>Milliseconds of processor time the calling thread has used; NaN where there is no per-thread clock.</summary>
    public static double ThreadMs()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuTimeClock, out var time) != 0)
        {
            return double.NaN;
        }

        return (time.Seconds * 1000.0) + (time.Nanoseconds / 1e6);
    }

    /// <summary>Milliseconds of processor time every thread of the process has used.</summary>
    public static double ProcessMs()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime.TotalMilliseconds;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
