using System.Diagnostics;
using Quirra.Desktop.Diagnostics;
using Quirra.Platform.Services;

namespace Quirra.Desktop.Hosting;

/// <summary>
/// Making the pictures at start-up takes far more memory, for a moment, than keeping them: painting
/// buffers, a few per worker thread. Once the first frame is on the screen a single full, compacting
/// collection gives that memory back to the system, instead of the process keeping it for the run.
/// </summary>
public static class StartupMemory
{
    public static void GiveBack(IDebugLog log)
    {
        var before = ProcessClock.ResidentMiB();
        var start = Stopwatch.GetTimestamp();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        log.Log($"Start-up memory given back: {before:0} MiB resident before, {ProcessClock.ResidentMiB():0} MiB after ({Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms).");
    }
}
