using System.Globalization;
using System.Text;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;

namespace Quirra.Services.Desktop;

/// <summary>
/// The local game services' files: a comment line, then one tab-separated record a line. Reading skips
/// (and logs) lines it cannot understand; writing replaces the whole file atomically, so a crash leaves
/// the previous content.
/// </summary>
internal static class TabSeparatedFile
{
    public const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    /// <summary>Far above any real profile (a few dozen lines), far below what would hurt to read.</summary>
    public const long MaxFileBytes = 8 * 1024 * 1024;

    /// <summary>
    /// The fields of every line with the expected count; none when the file does not exist. A file
    /// that cannot be read, and the lines not understood, are logged once and left out; the next
    /// write replaces the file with what was understood.
    /// </summary>
    public static List<string[]> Read(string path, int fields, IDebugLog log)
    {
        var rows = new List<string[]>();
        var (status, lines, failure) = TextFileLines.Read(path, MaxFileBytes);
        if (status is FileReadStatus.CannotOpen or FileReadStatus.TooLarge)
        {
            log.LogWarning($"{path} could not be read ({failure}); it starts empty.");
            return rows;
        }

        var skipped = 0;
        var firstSkipped = 0;
        for (var number = 1; number <= lines.Length; number++)
        {
            var line = lines[number - 1];
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            var parts = line.Split('\t');
            if (parts.Length != fields)
            {
                firstSkipped = skipped++ == 0 ? number : firstSkipped;
                continue;
            }

            rows.Add(parts);
        }

        if (skipped > 0)
        {
            log.LogWarning($"{path}: {skipped} line(s) not understood (the first is line {firstSkipped}), left out.");
        }

        return rows;
    }

    /// <summary>Writes the comment and the rows; false (logged) when the disk refused.</summary>
    public static bool Write(string path, string comment, IEnumerable<string> rows, IDebugLog log)
    {
        var text = new StringBuilder();
        text.Append("# ").Append(comment).Append('\n');
        foreach (var row in rows)
        {
            text.Append(row).Append('\n');
        }

        if (AtomicFileWriter.Instance.TryWriteAll(path, Encoding.UTF8.GetBytes(text.ToString()), out var failure))
        {
            return true;
        }

        log.LogError($"{path} could not be written: {failure}");
        return false;
    }

    public static string FormatDate(DateTime utc) => utc.ToUniversalTime().ToString(DateFormat, CultureInfo.InvariantCulture);

    public static bool TryParseDate(string text, out DateTime utc) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out utc);
}
