using System.Globalization;
using System.Text;
using Quirra.Desktop.Logging;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;

namespace Quirra.Desktop.Crash;

/// <summary>
/// Turns an exception nobody caught into a report a player can send: a "crash-&lt;UTC time&gt;.txt" file
/// in the data folder (the system's temporary folder when that cannot be written), one error line in the
/// log and on standard error saying where it is, and the exit code <see cref="ExitCode"/>. It writes nothing else: the save
/// file and the preferences stay as the game last wrote them. The newest <see cref="KeptReports"/>
/// reports are kept.
/// </summary>
/// <remarks>
/// An exception on the main thread comes back to the program, which reports it and returns the code. One
/// no other thread caught reaches <see cref="OnUnhandled"/>, after which the runtime would abort the process
/// (exit 134, with its own dump of the stack on standard error): so that handler ends the process itself,
/// with the same code, once the report is written. Every log line is already flushed as it is written.
/// </remarks>
public sealed class CrashReporter
{
    /// <summary>The program's exit code after a crash (0 done, 1 a failed run, 2 a bad command line).</summary>
    public const int ExitCode = 3;

    public const string FilePrefix = "crash-";
    public const string FileExtension = ".txt";
    public const int KeptReports = 10;

    private readonly CrashContext context;
    private readonly LogTail log;
    private readonly IWallClock clock;
    private readonly string? home;
    private TextWriter? errors;
    private readonly Lock gate = new();
    private bool reported;
    private Action<int> exitProcess = Environment.Exit;

    /// <summary>The extension of the replay of the game in progress written beside a report.</summary>
    public const string ReplayExtension = ".qrp";

    /// <summary>
    /// The replay of the game in progress, encoded, or null outside a game: set by the run once its world
    /// exists, and written beside the report under the report's name, so the crash can be played again.
    /// </summary>
    public Func<byte[]?>? ReplayInProgress { get; set; }

    /// <param name="errors">Where to say that the run crashed; null when the log echoes its errors there already.</param>
    /// <param name="home">The folder the report writes as "~"; the player's home folder unless a test names another.</param>
    public CrashReporter(CrashContext context, LogTail log, IWallClock clock, TextWriter? errors, string? home = null)
    {
        this.context = context;
        this.log = log;
        this.clock = clock;
        this.errors = errors;
        this.home = home ?? HomeFolderMask.Current();
    }

    /// <summary>
    /// Reports a crash and answers the exit code. Only the first crash of a run is reported: a second
    /// one on another thread while the first is being written adds nothing a player needs, and waits
    /// until the first is written (that thread then ends the process, which must not cut the report short).
    /// </summary>
    public int Report(Exception exception)
    {
        lock (gate)
        {
            if (reported)
            {
                return ExitCode;
            }

            reported = true;
            WriteReport(exception);
        }

        return ExitCode;
    }

    private void WriteReport(Exception exception)
    {
        var now = clock.UtcNow;
        var replay = CurrentReplay();
        var report = CrashReport.Write(exception, context, now, log.Lines(), home);
        if (replay is not null)
        {
            report += Environment.NewLine + "The replay of the game in progress is beside this report, under its name with " + ReplayExtension
                + " (play it again with --replay FILE --headless)." + Environment.NewLine;
        }

        var path = TryWrite(context.DataFolder, now, report, replay) ?? TryWrite(Path.Combine(Path.GetTempPath(), "Quirra"), now, report, replay);
        var what = $"{exception.GetType().Name}: {OneLine(exception.Message)}";
        var line = path is null
            ? $"Quirra crashed ({what}) and could not write a crash report; the log is in {context.DataFolder}."
            : $"Quirra crashed ({what}); a report is in {path}";

        // One line: the log's errors already reach standard error; else it is said there directly.
        try
        {
            log.LogError(line);
        }
        catch (Exception)
        {
            // Standard error below still hears of it.
            errors ??= Console.Error;
        }

        if (errors is not null)
        {
            errors.WriteLine(line);
            errors.Flush();
        }
    }

    /// <summary>
    /// Reports exceptions thrown on other threads too, until disposed, and then ends the process with
    /// <see cref="ExitCode"/> through <paramref name="exit"/> (<see cref="Environment.Exit"/> unless a test stands in).
    /// </summary>
    public IDisposable WatchOtherThreads(Action<int>? exit = null)
    {
        exitProcess = exit ?? Environment.Exit;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        return new Unsubscribe(() => AppDomain.CurrentDomain.UnhandledException -= OnUnhandled);
    }

    /// <summary>
    /// The runtime's notice of an exception no thread caught. Returning would let the runtime abort the
    /// process, so it never returns: once the report is written (or another thread's crash has been), the
    /// process ends here. A crash the main thread is reporting meanwhile keeps its one report.
    /// </summary>
    internal void OnUnhandled(object? sender, UnhandledExceptionEventArgs e)
    {
        var exception = e.ExceptionObject as Exception ?? new InvalidOperationException($"A thread threw {e.ExceptionObject} (not an exception).");
        try
        {
            Report(exception);
        }
        finally
        {
            exitProcess(ExitCode);
        }
    }

    /// <summary>
    /// The reports in a folder, oldest first (their names sort by time). Only files count: a device or a
    /// named pipe under a report's name (or a link to one) is none of the game's, and is never pruned.
    /// </summary>
    public static IReadOnlyList<string> ReportsIn(string folder) =>
        Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, FilePrefix + "*" + FileExtension).Where(path => WriteTargets.Refusal(path) is null).Order(StringComparer.Ordinal)]
            : [];

    /// <summary>The game's replay so far; a failure to make it costs the report nothing.</summary>
    private byte[]? CurrentReplay()
    {
        try
        {
            return ReplayInProgress?.Invoke();
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static string? TryWrite(string folder, DateTime utc, string report, byte[]? replay)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var stamp = utc.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            for (var n = 0; n < 100; n++)
            {
                var name = FilePrefix + stamp + (n == 0 ? string.Empty : "-" + n.ToString(CultureInfo.InvariantCulture)) + FileExtension;
                var path = Path.Combine(folder, name);
                // A name already taken (another report of the same second, or anything else) is passed over.
                if (NewFile.TryCreate(path, Encoding.UTF8.GetBytes(report)))
                {
                    if (replay is not null)
                    {
                        NewFile.TryCreate(Path.ChangeExtension(path, ReplayExtension), replay);
                    }

                    Prune(folder);
                    return path;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // Not writable: the caller tries elsewhere.
        }

        return null;
    }

    private static void Prune(string folder)
    {
        var reports = ReportsIn(folder);
        for (var i = 0; i < reports.Count - KeptReports; i++)
        {
            try
            {
                File.Delete(reports[i]);
                var replay = Path.ChangeExtension(reports[i], ReplayExtension);
                if (WriteTargets.Refusal(replay) is null)
                {
                    File.Delete(replay);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An old report that stays is no harm.
            }
        }
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();

    private sealed class Unsubscribe(Action action) : IDisposable
    {
        public void Dispose() => action();
    }
}
