using Quirra.Content.App;
using Quirra.Desktop.Cli;
using Quirra.Desktop.Services;
using Quirra.Platform.Hosting;
using Quirra.Platform.Scene;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;

namespace Quirra.Desktop.Hosting;

/// <summary>
/// A run without a window: the headless host's fixed 1/60 s frames and recorded sound. Nothing is
/// drawn, so no draw list is built (it would be read by nobody; a screenshot needs a window): the game
/// logic runs alone, as fast as it can. Without a frame or time limit it runs until interrupted (Ctrl+C).
/// </summary>
public static class HeadlessRun
{
    public static int Run(DesktopOptions options, IDataFolders folders, IDebugLog log, int seed, string systemLanguage) =>
        Run(options, folders, log, seed, systemLanguage, started: null);

    /// <param name="started">Called with the world once the game is in it; for tests only.</param>
    internal static int Run(DesktopOptions options, IDataFolders folders, IDebugLog log, int seed, string systemLanguage, Action<World>? started)
    {
        var host = CreateHost(options, folders, log, seed, systemLanguage);
        started?.Invoke(host.World);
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

    /// <summary>The host with the game started in it, and no drawing hooked to its frames.</summary>
    internal static HeadlessHost CreateHost(DesktopOptions options, IDataFolders folders, IDebugLog log, int seed, string systemLanguage)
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
        return host;
    }
}
