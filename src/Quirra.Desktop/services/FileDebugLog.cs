using Quirra.Desktop.Logging;
using Quirra.Platform.Services;

namespace Quirra.Desktop.Services;

/// <summary>
/// The game's log on the desktop: "quirra.log" in the data folder, the previous run's kept as
/// "quirra.log.1". Every line is flushed at once so a crash leaves the lines before it; errors are
/// echoed to standard error. If the file cannot be opened the log goes to standard error alone.
/// Lines may arrive from the audio thread through raylib's own messages, hence the lock.
/// </summary>
public sealed class FileDebugLog : IDebugLog, IDisposable
{
    public const string FileName = "quirra.log";

    private readonly Lock gate = new();
    private readonly IWallClock clock;
    private readonly TextWriter errors;
    private StreamWriter? file;

    public FileDebugLog(string folder, IWallClock clock, TextWriter? errors = null)
    {
        this.clock = clock;
        this.errors = errors ?? Console.Error;
        FilePath = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(FilePath))
            {
                File.Move(FilePath, FilePath + ".1", overwrite: true);
            }

            file = new StreamWriter(new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
            this.errors.WriteLine($"Quirra: cannot write the log {FilePath} ({e.Message}); logging to standard error.");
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
            file?.Dispose();
            file = null;
        }
    }

    private void Write(string level, string message, bool echo)
    {
        var line = LogLine.Format(clock.UtcNow, level, message);
        lock (gate)
        {
            try
            {
                file?.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not stop the game; the line is lost.
            }

            if (echo || file is null)
            {
                errors.WriteLine(line);
            }
        }
    }
}
