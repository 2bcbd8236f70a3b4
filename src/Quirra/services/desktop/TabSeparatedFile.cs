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

    /// <summary>The fields of every line with the expected count; none when the file does not exist.</summary>
    public static List<string[]> Read(string path, int fields, IDebugLog log)
    {
        var rows = new List<string[]>();
        try
        {
            if (!File.Exists(path))
            {
                return rows;
            }

            var number = 0;
            foreach (var line in File.ReadAllLines(path, Encoding.UTF8))
            {
                number++;
                if (line.Length == 0 || line[0] == '#')
                {
                    continue;
                }

                var parts = line.Split('\t');
                if (parts.Length != fields)
                {
                    log.LogWarning($"{path}, line {number}: not understood, left out.");
                    continue;
                }

                rows.Add(parts);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogWarning($"{path} could not be read ({e.Message}); it starts empty.");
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

        try
        {
            AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(text.ToString()));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"{path} could not be written: {e.Message}");
            return false;
        }
    }

    public static string FormatDate(DateTime utc) => utc.ToUniversalTime().ToString(DateFormat, CultureInfo.InvariantCulture);

    public static bool TryParseDate(string text, out DateTime utc) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out utc);
}
