using Quirra.Content.App;
using Quirra.Desktop.Cli;
using Quirra.Desktop.Services;
using Quirra.Platform.Hosting;
using Quirra.Platform.Rendering;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;

namespace Quirra.Desktop.Hosting;

/// <summary>
/// A run without a window: the headless host's fixed 1/60 s frames, recorded sound, and the draw list
/// still built every frame so the same scene code runs as in a window. Without a frame or time limit
/// it runs until interrupted (Ctrl+C).
/// </summary>
public static class HeadlessRun
{
    public static int Run(DesktopOptions options, IDataFolders folders, IDebugLog log, int seed, string systemLanguage)
    {
        var standIns = DesktopServices.Create(options, folders, new SystemWallClock(), log);
        var host = new HeadlessHost(new HeadlessOptions
        {
            Advertising = standIns.Advertising,
            Social = standIns.Social,
            ShareSheet = standIns.ShareSheet,
            Seed = seed,
            DataDirectory = folders.PersistentDataPath,
            CacheDirectory = folders.TemporaryCachePath,
            Log = log,
            Preferences = new FilePreferenceStore(folders.PersistentDataPath, log),
            Localization = GameSetup.CreateLocalization(systemLanguage),
            SystemLanguage = systemLanguage,
        });
        GameStartup.Start(host.World, options.Autoplay);

        var builder = new DrawListBuilder(new ApproximateTextMeasurer());
        var drawList = new DrawList();
        host.OnDraw = () => builder.Build(host.World, drawList);

        var stop = false;
        void OnCancel(object? sender, ConsoleCancelEventArgs e)
        {
            e.Cancel = true;
            stop = true;
        }

        Console.CancelKeyPress += OnCancel;
        try
        {
            var limits = RunLimits.From(options);
            long frames = 0;
            while (!Volatile.Read(ref stop) && !limits.IsReached(frames, host.World.Time))
            {
                host.RunFrame();
                frames++;
            }

            log.Log($"Headless run stopped after {frames} frames, {host.World.Time.TimeSinceStart:0.###} s of game time.");
            return 0;
        }
        finally
        {
            Console.CancelKeyPress -= OnCancel;
        }
    }
}
