using System.Globalization;

namespace Quirra.Desktop.Logging;

/// <summary>
/// How a line of the log reads: the UTC time to the millisecond in ISO 8601, marked Z so nobody reading
/// a player's log takes it for their own local time, the level, the message
/// ("2026-03-01T09:30:00.000Z Warning: ..."). One place, so the log file and a crash report's copy agree.
/// </summary>
public static class LogLine
{
    public const string Info = "Info";
    public const string Warning = "Warning";
    public const string Error = "Error";

    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    /// <summary>A time of another kind than UTC is turned into UTC first, so the Z is never a lie.</summary>
    public static string Format(DateTime utc, string level, string message) =>
        $"{(utc.Kind == DateTimeKind.Local ? utc.ToUniversalTime() : utc).ToString(TimeFormat, CultureInfo.InvariantCulture)} {level}: {message}";
}
