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
    private TextWriter? errors;
    private int reported;

    /// <param name="errors">Where to say that the run crashed; null when the log echoes its errors there already.</param>
    public CrashReporter(CrashContext context, LogTail log, IWallClock clock, TextWriter? errors)
    {
        this.context = context;
        this.log = log;
        this.clock = clock;
        this.errors = errors;
    }

    /// <summary>
    /// Reports a crash and answers the exit code. Only the first crash of a run is reported: a second
    /// one on another thread while the first is being written adds nothing a player needs.
    /// </summary>
    public int Report(Exception exception)
    {
        if (Interlocked.Exchange(ref reported, 1) != 0)
        {
            return ExitCode;
        }

        var now = clock.UtcNow;
        var report = CrashReport.Write(exception, context, now, log.Lines());
        var path = TryWrite(context.DataFolder, now, report) ?? TryWrite(Path.Combine(Path.GetTempPath(), "Quirra"), now, report);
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

        return ExitCode;
    }

    /// <summary>Reports exceptions thrown on other threads too, until disposed; the runtime then ends the process.</summary>
    public IDisposable WatchOtherThreads()
    {
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        return new Unsubscribe(() => AppDomain.CurrentDomain.UnhandledException -= OnUnhandled);
    }

    /// <summary>The runtime's notice of an exception no thread caught; the process ends after it.</summary>
    internal void OnUnhandled(object? sender, UnhandledExceptionEventArgs e)
    {
        if (e.ExceptionObject is Exception exception)
        {
            Report(exception);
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

    private static string? TryWrite(string folder, DateTime utc, string report)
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
