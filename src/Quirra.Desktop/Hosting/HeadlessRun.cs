using System.Diagnostics;
using System.Globalization;
using Quirra.Content.App;
using Quirra.Content.Replay;
using Quirra.Desktop.Cli;
using Quirra.Desktop.Diagnostics;
using Quirra.Desktop.Online;
using Quirra.Desktop.Services;
using Quirra.Platform.Hosting;
using Quirra.Platform.Scene;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;

namespace Quirra.Desktop.Hosting;

/// <summary>
/// A run without a window: the headless host's fixed 1/60 s frames and recorded sound. Nothing is
/// drawn, so no draw list is built (it would be read by nobody; a screenshot needs a window): the game
/// logic runs alone, as fast as it can. Without a frame or time limit it runs until asked to end
/// (Ctrl+C, SIGTERM: see <see cref="RunEnding"/>), after the frame in progress.
/// </summary>
public static class HeadlessRun
{
    public static int Run(DesktopOptions options, IDataFolders folders, IDebugLog log, int seed, string systemLanguage, RunEnding ending) =>
        Run(options, folders, log, seed, systemLanguage, ending, started: null);

    /// <param name="ending">Asked by a signal to end the run; told how it ended.</param>
    /// <param name="started">Called with the world once the game is in it; for tests only.</param>
    /// <param name="output">Where --stats prints (standard output unless a test asks).</param>
    internal static int Run(DesktopOptions options, IDataFolders folders, IDebugLog log, int seed, string systemLanguage, RunEnding ending, Action<World>? started, TextWriter? output = null)
    {
        output ??= Console.Out;
        var host = CreateHost(options, folders, log, seed, systemLanguage);
        using var online = OnlineLink.Start(options, folders, log);
        online?.ShowBoardsIn(host.World);
        started?.Invoke(host.World);
        var limits = RunLimits.From(options);
        var steps = options.PrintStats ? new FrameTimes() : null;
        var runStart = Stopwatch.GetTimestamp();
        long frames = 0;
        StopCause? cause;
        while ((cause = ending.Requested ?? limits.ReachedBy(frames, host.World.Time)) is null)
        {
            var start = steps is null ? 0 : Stopwatch.GetTimestamp();
            host.RunFrame();
            online?.Watch(host.World);
            steps?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            frames++;
        }

        // Each frame made its writes as it ended; one still waiting now would be lost with the process.
        host.World.Writes.Flush();
        GameRecorder.KeepInProgress(host.World);
        online?.Finish(OnlineLink.FinalRound);
        var wall = Stopwatch.GetElapsedTime(runStart).TotalSeconds;
        ending.Finish(cause.Value, frames, host.World.Time.TimeSinceStart);
        if (steps is not null)
        {
            var c = CultureInfo.InvariantCulture;
            var game = host.World.Time.TimeSinceStart;
            output.WriteLine(string.Create(c, $"Quirra headless statistics: {frames} frames, {game:0.#} s of game time in {wall:0.000} s ({(wall > 0 ? game / wall : 0):0}x real time)"));
            output.WriteLine(string.Create(c, $"  frame step: median {steps.Median():0.00} ms (to {FrameTimes.StepMs} ms), worst {steps.WorstMs:0.00} ms, mean {steps.TotalMs / Math.Max(1, frames) * 1000:0.0} us"));
            output.WriteLine(string.Create(c, $"  memory: {ProcessClock.PeakResidentMiB():0.0} MiB resident at most; {GC.CollectionCount(0)} collections"));
        }

        return 0;
    }

    /// <summary>The host with the game started in it, and no drawing hooked to its frames.</summary>
    internal static HeadlessHost CreateHost(DesktopOptions options, IDataFolders folders, IDebugLog log, int seed, string systemLanguage)
    {
        var clock = new SystemWallClock();
        var standIns = DesktopServices.Create(options, folders, clock, log);
        var host = new HeadlessHost(new HeadlessOptions
        {
            Advertising = standIns.Advertising,
            Social = standIns.Social,
            ShareSheet = standIns.ShareSheet,
            Seed = seed,
            DataDirectory = folders.PersistentDataPath,
            CacheDirectory = folders.TemporaryCachePath,
            Log = log,
            WallClock = clock,
            Preferences = new FilePreferenceStore(folders.PersistentDataPath, log),
            Localization = GameSetup.CreateLocalization(systemLanguage),
            SystemLanguage = systemLanguage,
            AskedLanguage = options.Language,
        });
        // Nobody listens to a headless run's sounds: keeping a record of every one would only grow for hours.
        host.Sounds.Recording = false;
        GameStartup.Start(host.World, options.Autoplay, autoplayInput: options.AutoplayInput);
        return host;
    }
}
