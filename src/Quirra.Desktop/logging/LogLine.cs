using System.Globalization;

namespace Quirra.Desktop.Logging;

/// <summary>
/// How a line of the log reads: the UTC time to the millisecond, the level, the message
/// ("2026-03-01 09:30:00.000 Warning: ..."). One place, so the log file and a crash report's copy agree.
/// </summary>
public static class LogLine
{
    public const string Info = "Info";
    public const string Warning = "Warning";
    public const string Error = "Error";

    public static string Format(DateTime utc, string level, string message) =>
        $"{utc.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level}: {message}";
}
