using System.Globalization;
using System.Text;
using Quirra.Desktop.Logging;
using Quirra.Shell;

namespace Quirra.Desktop.Crash;

/// <summary>
/// What a crash report says: first a short line naming the error (its type and the first line of its
/// message), so a list of reports reads at a glance; then the build, the system, how the run was started
/// (seed, mode, command line), the exception with its whole stack (inner exceptions included), and the
/// log's last lines. Plain text, so a player can read what they send, with their home folder written as
/// "~" throughout.
/// </summary>
public static class CrashReport
{
    /// <summary>The first line stops here ("..." marks the cut); the whole message follows below it.</summary>
    public const int TitleLength = 120;

    /// <param name="home">The home folder to write as "~" (<see cref="HomeFolderMask.Current"/>); null hides nothing.</param>
    public static string Write(Exception exception, CrashContext context, DateTime utc, IReadOnlyList<string> lastLogLines, string? home)
    {
        var text = new StringBuilder();
        text.AppendLine(Title(exception));
        text.AppendLine();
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

        return HomeFolderMask.Hide(text.ToString(), home);
    }

    /// <summary>"System.InvalidOperationException: the first line of its message", at most <see cref="TitleLength"/> characters.</summary>
    public static string Title(Exception exception)
    {
        var message = exception.Message.AsSpan().Trim();
        var lineEnd = message.IndexOfAny('\r', '\n');
        var firstLine = (lineEnd < 0 ? message : message[..lineEnd]).TrimEnd();
        var title = firstLine.IsEmpty ? exception.GetType().FullName! : $"{exception.GetType().FullName}: {firstLine}";
        return title.Length <= TitleLength ? title : string.Concat(title.AsSpan(0, TitleLength - 3).TrimEnd(), "...");
    }
}
