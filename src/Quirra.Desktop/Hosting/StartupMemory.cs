using System.Diagnostics;
using Quirra.Content.App;
using Quirra.Desktop.Diagnostics;
using Quirra.Desktop.Rendering;
using Quirra.Platform.Services;

namespace Quirra.Desktop.Hosting;

/// <summary>
/// Memory once the menu is up. Making the pictures at start-up takes far more memory, for a moment,
/// than keeping them (painting buffers, a few per worker thread), and most pictures are not on the
/// menu. After the first frame the pictures not drawn yet are parked compressed on a worker thread
/// (<see cref="PixelParking"/>); then a single full, compacting collection gives the start-up garbage
/// back to the system, instead of the process keeping it for the run.
/// </summary>
public static class StartupMemory
{
    /// <summary>Starts parking the game's pictures; the task ends when they are parked.</summary>
    public static Task Settle(PixelParking parking, IDebugLog log) => Task.Run(() =>
    {
        try
        {
            var content = GameContent.Shared;
            // The screens' cards go with them: painted here, a screen's first opening does not paint them.
            parking.Park(content.Art.All().Concat(content.Menu.All()).Concat(content.ScreenPictures()));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or OutOfMemoryException)
        {
            log.LogWarning($"The pictures could not be parked compressed ({e.Message}); they stay as they are.");
        }
    });

    public static void GiveBack(PixelParking parking, IDebugLog log)
    {
        var before = ProcessClock.ResidentMiB();
        var start = Stopwatch.GetTimestamp();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeapTrim.Trim();
        var (raw, packed) = parking.Sizes;
        log.Log($"Start-up memory given back: pictures not drawn yet parked ({raw / 1048576.0:0.0} MiB in {packed / 1048576.0:0.0} MiB); {before:0} MiB resident before, {ProcessClock.ResidentMiB():0} MiB after ({Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms).");
    }
}
