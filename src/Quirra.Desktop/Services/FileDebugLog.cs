using Quirra.Desktop.Logging;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;

namespace Quirra.Desktop.Services;

/// <summary>
/// The game's log on the desktop: "quirra.log" in the data folder, the previous run's kept as
/// "quirra.log.1". Every line is flushed at once so a crash leaves the lines before it; errors are
/// echoed to standard error. If the file cannot be opened, or something that is not a file (a device,
/// a named pipe, a link to one) holds its name, the log goes to standard error alone.
/// Lines may arrive from the audio thread through raylib's own messages, hence the lock.
/// </summary>
/// <remarks>
/// The log never ends the game: a line the disk refuses (a full disk) is lost, the file is let go
/// and opened again for the next line, and closing it at exit cannot throw. A data folder removed
/// while the game runs is made again and the log carries on in a new file there.
/// </remarks>
public sealed class FileDebugLog : IDebugLog, IDisposable
{
    public const string FileName = "quirra.log";

    private readonly Lock gate = new();
    private readonly IWallClock clock;
    private readonly TextWriter errors;
    private readonly string folder;
    private readonly Func<string, FileMode, Stream> open;
    private StreamWriter? file;

    /// <summary>Set once the file was opened: from then on a lost file is opened again rather than given up.</summary>
    private bool reopen;

    public FileDebugLog(string folder, IWallClock clock, TextWriter? errors = null)
        : this(folder, clock, errors, OpenFile)
    {
    }

    /// <summary>A log whose file is opened by <paramref name="open"/>, so a test can stand in a disk that fills up.</summary>
    internal FileDebugLog(string folder, IWallClock clock, TextWriter? errors, Func<string, FileMode, Stream> open)
    {
        this.clock = clock;
        this.errors = errors ?? Console.Error;
        this.folder = folder;
        this.open = open;
        FilePath = Path.Combine(folder, FileName);
        string? previousNotKept = null;
        try
        {
            Directory.CreateDirectory(folder);
            if (WriteTargets.Refusal(FilePath) is { } refusal)
            {
                // Said once, where it is heard; the thing in the log's place is never opened.
                this.errors.WriteLine($"Quirra: cannot write the log: {refusal}; logging to standard error.");
                return;
            }

            previousNotKept = KeepPreviousRun();
            file = new StreamWriter(open(FilePath, FreshOr(FileMode.Create))) { AutoFlush = true };
            reopen = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
            this.errors.WriteLine($"Quirra: cannot write the log {FilePath} ({e.Message}); logging to standard error.");
        }

        if (previousNotKept is not null)
        {
            LogError($"The previous run's log is not kept: {previousNotKept}.");
        }
    }

    public string FilePath { get; }

    /// <summary>False when the log file could not be opened.</summary>
    public bool IsWritingFile => file is not null;

    public void Log(string message) => Write(LogLine.Info, message, echo: false);

    public void LogWarning(string message) => Write(LogLine.Warning, message, echo: false);

    public void LogError(string message) => Write(LogLine.Error, message, echo: true);

    public void Dispose()
    {
        lock (gate)
        {
            reopen = false;
            LetGo();
        }
    }

    /// <summary>Moves the previous run's log to "quirra.log.1"; why not, when what holds that name is no file to replace.</summary>
    private string? KeepPreviousRun()
    {
        if (!File.Exists(FilePath))
        {
            return null;
        }

        var previous = FilePath + ".1";
        if (WriteTargets.Refusal(previous) is { } refusal)
        {
            return refusal;
        }

        File.Move(FilePath, previous, overwrite: true);
        return null;
    }

    /// <summary>
    /// Create-new when nothing has the log's name (so nothing put there since it was looked at is ever
    /// opened), else <paramref name="existing"/> for the file that passed the rule.
    /// </summary>
    private FileMode FreshOr(FileMode existing) => NewFile.IsTaken(FilePath) ? existing : FileMode.CreateNew;

    private static Stream OpenFile(string path, FileMode mode) => new FileStream(path, mode, FileAccess.Write, FileShare.Read);

    private void Write(string level, string message, bool echo)
    {
        var line = LogLine.Format(clock.UtcNow, level, message);
        lock (gate)
        {
            var written = false;
            if (EnsureFile())
            {
                try
                {
                    file!.WriteLine(line);
                    written = true;
                }
                catch (IOException)
                {
                    // A full disk must not stop the game: the line is lost, and the file is let go so
                    // the bytes it still holds cannot fail again when it is closed.
                    LetGo();
                }
            }

            if (echo || (!written && !reopen))
            {
                errors.WriteLine(line);
            }
        }
    }

    /// <summary>
    /// True when there is a file to write to: the open one while it is still in the data folder, else
    /// one opened again (the folder made again first) after the disk refused a line or the folder was removed.
    /// </summary>
    private bool EnsureFile()
    {
        if (!reopen)
        {
            return file is not null;
        }

        // Still a file under the log's name: the one open, as far as the log can tell. Anything else
        // there (nothing, a pipe put in its place) has the file opened again, or refused. (Where the
        // system cannot tell, the log's own new file, still empty, is not known to be a file: it is kept.)
        if (file is not null && WriteTargets.Kinds.KindOf(FilePath) is FileKind.Regular or FileKind.Unknown)
        {
            return true;
        }

        LetGo();
        try
        {
            Directory.CreateDirectory(folder);
            if (WriteTargets.Refusal(FilePath) is { } refusal)
            {
                // What took the log's place is left alone: the rest of the run logs to standard error.
                reopen = false;
                errors.WriteLine($"Quirra: cannot write the log: {refusal}; logging to standard error.");
                return false;
            }

            file = new StreamWriter(open(FilePath, FreshOr(FileMode.Append))) { AutoFlush = true };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Closes the file without letting a failure to write its last bytes escape.</summary>
    private void LetGo()
    {
        var closing = file;
        file = null;
        try
        {
            closing?.Dispose();
        }
        catch (IOException)
        {
            // Those bytes are lost with the full disk; the game goes on.
        }
    }
}
