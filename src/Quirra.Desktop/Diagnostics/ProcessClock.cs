using System.Diagnostics;

namespace Quirra.Desktop.Diagnostics;

/// <summary>Time since the process started and its memory, as the system counts them.</summary>
public static class ProcessClock
{
    /// <summary>Milliseconds since the system started this process (to the system's 10 ms tick on Linux).</summary>
    public static double SinceStartMs()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    /// <summary>Resident memory of the process, in MiB.</summary>
    public static double ResidentMiB() => Environment.WorkingSet / (1024.0 * 1024.0);

    /// <summary>The most resident memory the process has had, in MiB, where the system tells (Linux); else the current.</summary>
    public static double PeakResidentMiB()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                // "VmHWM:    123456 kB"
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal)
                    && long.TryParse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), out var kib))
                {
                    return kib / 1024.0;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        return ResidentMiB();
    }
}
