using System.Globalization;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;

namespace Quirra.Services.Desktop;

/// <summary>
/// The local profile's achievement progress, "achievements.txt" in the data folder: each achievement's
/// best reported percentage and when it was first reported. Progress never goes back.
/// </summary>
public sealed class LocalAchievements
{
    public const string FileName = "achievements.txt";

    private readonly List<AchievementEntry> entries = [];

    /// <summary>Where each achievement's entry is in <see cref="entries"/>: a long file must not cost a search per line.</summary>
    private readonly Dictionary<string, int> positions = new(StringComparer.Ordinal);
    private readonly string path;
    private readonly IDebugLog log;
    private readonly RefusedFileNotice refused = new();

    public LocalAchievements(string dataFolder, IDebugLog log)
    {
        path = Path.Combine(dataFolder, FileName);
        this.log = log;
        foreach (var row in TabSeparatedFile.Read(path, 3, log))
        {
            if (row[0].Length > 0
                && double.TryParse(row[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var percent)
                && double.IsFinite(percent)
                && TabSeparatedFile.TryParseDate(row[2], out var date)
                && positions.TryAdd(row[0], entries.Count))
            {
                entries.Add(new AchievementEntry(row[0], Math.Clamp(percent, 0.0, 100.0), date));
            }
        }
    }

    public string FilePath => path;

    /// <summary>Every achievement reported so far, in the order first reported.</summary>
    public IReadOnlyList<AchievementEntry> Entries => entries;

    public IEnumerable<AchievementEntry> Unlocked => entries.Where(e => e.Unlocked);

    /// <summary>Counts the changes, so a screen showing the record can tell when to show it again.</summary>
    public int Version { get; private set; }

    /// <summary>Records the progress and writes the file when it changed; false when the file could not be written.</summary>
    public bool Report(string id, double percent, DateTime utcNow)
    {
        percent = double.IsFinite(percent) ? Math.Clamp(percent, 0.0, 100.0) : 0.0;
        var index = positions.GetValueOrDefault(id, -1);
        if (index >= 0 && entries[index].Percent >= percent)
        {
            return true;
        }

        var before = index >= 0 ? entries[index] : null;
        var after = new AchievementEntry(id, percent, before?.FirstReportedUtc ?? utcNow);
        if (index >= 0)
        {
            entries[index] = after;
        }
        else
        {
            positions.Add(id, entries.Count);
            entries.Add(after);
        }

        if (Save())
        {
            Version++;
            return true;
        }

        if (before is null)
        {
            entries.RemoveAt(entries.Count - 1);
            positions.Remove(id);
        }
        else
        {
            entries[index] = before;
        }

        return false;
    }

    /// <summary>Writes the file; true too when its place holds something that is not a file and the progress is kept for this run only.</summary>
    private bool Save() => !refused.MayWrite(path, log, "the progress is kept for this run only") || TabSeparatedFile.Write(
        path,
        "Quirra's local achievements: achievement, progress (percent), first reported (UTC)",
        entries.Select(e => e.Id + "\t" + e.Percent.ToString("0.##", CultureInfo.InvariantCulture) + "\t" + TabSeparatedFile.FormatDate(e.FirstReportedUtc)),
        log);
}
