using Quirra.Content.Replay;
using Quirra.Desktop.Cli;
using Quirra.Desktop.Crash;
using Quirra.Desktop.Hosting;
using Quirra.Desktop.Logging;
using Quirra.Desktop.Services;
using Quirra.Desktop.Storage;
using Quirra.Desktop.Window;
using Quirra.Platform.Replay;
using Quirra.Platform.Scene;
using Quirra.Shell;

namespace Quirra.Desktop;

/// <summary>
/// The desktop program: reads the command line, finds the data folder, opens the log, and runs the game
/// in a window or headless. Exit codes: 0 done (a limit reached, the window closed, Ctrl+C or SIGTERM),
/// 1 the run failed, 2 a bad command line, 3 a crash (an exception nobody caught, on any thread, with a
/// report in the data folder).
/// </summary>
public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error, PlantedFault.FromEnvironment());

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors) => Run(args, output, errors, started: null);

    /// <param name="started">Called with the world once the game is in it (headless runs): lets a test plant a fault.</param>
    internal static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors, Action<World>? started)
    {
        var parsed = CommandLineParser.Parse(args);
        if (!parsed.IsSuccess)
        {
            errors.WriteLine($"Quirra: {parsed.Error}");
            return 2;
        }

        var options = parsed.Options!;
        if (options.ShowHelp)
        {
            output.Write(CommandLineParser.Usage());
            return 0;
        }

        if (options.ShowVersion)
        {
            output.WriteLine($"Quirra {GameVersion.Current}");
            return 0;
        }

        DesktopDataFolders folders;
        try
        {
            folders = new DesktopDataFolders(options.DataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"Quirra: cannot use the data folder {options.DataDirectory ?? DesktopDataFolders.DefaultPersistentDataPath()}: {e.Message}");
            return 1;
        }

        PosixFolderSync.Install();
        LinuxFileKinds.Install();
        var clock = new SystemWallClock();
        using var file = new FileDebugLog(folders.PersistentDataPath, clock, errors);
        var log = new LogTail(file, clock);
        var seed = GameSetup.ChooseSeed(options);
        var language = GameSetup.ChooseSystemLanguage(options);
        log.Log(RunHeader.Describe(options.Headless, seed, language, folders.PersistentDataPath));
        // The file log echoes its errors on standard error, so the crash's one line is said there once.
        var crashes = new CrashReporter(new CrashContext(folders.PersistentDataPath, seed, options.Headless, args), log, clock, errors: null);
        using var otherThreads = crashes.WatchOtherThreads();
        var inGame = started;
        started = world =>
        {
            // A crash from here on carries the replay of the game it cut short.
            crashes.ReplayInProgress = () => world.FindObjectOfType<GameRecorder>()?.InProgress() is { } replay ? ReplayCodec.Encode(replay) : null;
            inGame?.Invoke(world);
        };
        var ending = new RunEnding(options.Headless);
        using var signals = ending.ListenForSignals();
        int code;
        try
        {
            code = options is { ReplayPath: not null, Headless: true }
                ? ReplayCheck.Run(options, log, output, errors, started)
                : options.Headless
                ? HeadlessRun.Run(options, folders, log, seed, language, ending, started, output)
                : options.ReplayPath is not null
                ? WatchReplay(options, folders, log, ending, output, errors, seed, language)
                : new WindowRun(options, folders, log, ending, output) { Started = started }.Run(seed, language);
        }
        catch (Exception e)
        {
            return crashes.Report(e);
        }

        // After the window and the audio device have closed (their last messages come before it).
        if (ending.LastLine is { } last)
        {
            log.Log(last);
        }

        return code;
    }

    /// <summary>`--replay FILE` in the window: the replay is read first, and a file that is none opens no window.</summary>
    private static int WatchReplay(DesktopOptions options, DesktopDataFolders folders, Quirra.Platform.Services.IDebugLog log, RunEnding ending, TextWriter output, TextWriter errors, int seed, string language)
    {
        if (ReplayCheck.Load(options.ReplayPath!, out var reason) is not { } replay)
        {
            errors.WriteLine($"Quirra: {reason}");
            return ReplayCheck.NotAReplay;
        }

        // The window opens at the recorded screen's size, which the game keeps throughout.
        options.WindowWidth = replay.Start.ScreenWidth;
        options.WindowHeight = replay.Start.ScreenHeight;
        return new WindowRun(options, folders, log, ending, output) { Replay = replay }.Run(seed, language);
    }
}
