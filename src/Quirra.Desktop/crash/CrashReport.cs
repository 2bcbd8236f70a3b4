using System.Globalization;
using System.Text;
using Quirra.Desktop.Logging;
using Quirra.Shell;

namespace Quirra.Desktop.Crash;

/// <summary>
/// What a crash report says: the build, the system, how the run was started (seed, mode, command line),
/// the exception with its whole stack (inner exceptions included), and the log's last lines. Plain
/// text, so a player can read what they send.
/// </summary>
public static class CrashReport
{
    public static string Write(Exception exception, CrashContext context, DateTime utc, IReadOnlyList<string> lastLogLines)
    {
        var text = new StringBuilder();
        text.AppendLine("Quirra crash report");
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"Version:      {GameVersion.Current}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Time (UTC):   {utc.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}");
        text.AppendLine(CultureInfo.InvariantCulture, $"System:       {RunHeader.System}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Seed:         {context.Seed}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Mode:         {(context.Headless ? "headless" : "window")}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Command line: {string.Join(' ', context.Arguments)}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Data folder:  {context.DataFolder}");
        text.AppendLine();
        text.AppendLine("Exception:");
        text.AppendLine(exception.ToString());
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"Last {lastLogLines.Count} lines of the log:");
        foreach (var line in lastLogLines)
        {
            text.AppendLine(line);
        }

        return text.ToString();
    }
}
