using Quirra.Desktop.Cli;
using Quirra.Desktop.Hosting;
using Quirra.Desktop.Services;
using Quirra.Desktop.Window;
using Quirra.Shell;

namespace Quirra.Desktop;

/// <summary>
/// The desktop program: reads the command line, finds the data folder, opens the log, and runs the game
/// in a window or headless. Exit codes: 0 done, 1 the run failed, 2 a bad command line.
/// </summary>
public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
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

        var clock = new SystemWallClock();
        using var log = new FileDebugLog(folders.PersistentDataPath, clock, errors);
        var seed = GameSetup.ChooseSeed(options);
        var language = GameSetup.ChooseSystemLanguage(options);
        log.Log($"Quirra starting: {(options.Headless ? "headless" : "window")}, seed {seed}, language {language}, data folder {folders.PersistentDataPath}.");
        try
        {
            return options.Headless
                ? HeadlessRun.Run(options, folders, log, seed, language)
                : new WindowRun(options, folders, log).Run(seed, language);
        }
        catch (Exception e)
        {
            // The log keeps the whole story for whoever reads it after a crash.
            log.LogError($"Unhandled {e}");
            throw;
        }
    }
}
