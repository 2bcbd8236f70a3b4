using System.Globalization;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;

namespace Quirra.Services.Desktop;

/// <summary>
/// The local profile's leaderboards, "leaderboard.txt" in the data folder: for each leaderboard its best
/// scores with the dates they were posted, best first. Posting a score already on the board changes
/// nothing, so posting the same record again and again keeps one line for it.
/// </summary>
public sealed class LocalLeaderboards
{
    public const string FileName = "leaderboard.txt";

    /// <summary>Scores kept per leaderboard.</summary>
    public const int MaxEntries = 10;

    private readonly Dictionary<string, List<LeaderboardEntry>> boards = new(StringComparer.Ordinal);
    private readonly string path;
    private readonly IDebugLog log;
    private readonly RefusedFileNotice refused = new();

    public LocalLeaderboards(string dataFolder, IDebugLog log)
    {
        path = Path.Combine(dataFolder, FileName);
        this.log = log;
        foreach (var row in TabSeparatedFile.Read(path, 3, log))
        {
            if (row[0].Length > 0
                && long.TryParse(row[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score)
                && TabSeparatedFile.TryParseDate(row[2], out var date))
            {
                Insert(row[0], new LeaderboardEntry(score, date));
            }
        }
    }

    public string FilePath => path;

    /// <summary>The board's scores, best first (the earlier of two equal ones first).</summary>
    public IReadOnlyList<LeaderboardEntry> Entries(string leaderboardId) =>
        boards.TryGetValue(leaderboardId, out var list) ? list : [];

    /// <summary>
    /// Adds the score and writes the file; false when the file could not be written (the score is then
    /// not kept). Where the file's place holds something that is not a file, the score is kept for this
    /// run only and the post counts as made.
    /// </summary>
    public bool Post(string leaderboardId, long score, DateTime utcNow)
    {
        if (Entries(leaderboardId).Any(e => e.Score == score))
        {
            return true;
        }

        var entry = new LeaderboardEntry(score, utcNow);
        Insert(leaderboardId, entry);
        if (Save())
        {
            return true;
        }

        boards[leaderboardId].Remove(entry);
        return false;
    }

    private void Insert(string leaderboardId, LeaderboardEntry entry)
    {
        if (!boards.TryGetValue(leaderboardId, out var list))
        {
            list = [];
            boards.Add(leaderboardId, list);
        }

        var at = 0;
        while (at < list.Count && (list[at].Score > entry.Score || (list[at].Score == entry.Score && list[at].PostedUtc <= entry.PostedUtc)))
        {
            at++;
        }

        list.Insert(at, entry);
        if (list.Count > MaxEntries)
        {
            list.RemoveAt(list.Count - 1);
        }
    }

    private bool Save()
    {
        if (!refused.MayWrite(path, log, "the scores are kept for this run only"))
        {
            return true;
        }

        var rows = new List<string>();
        foreach (var (id, list) in boards.OrderBy(b => b.Key, StringComparer.Ordinal))
        {
            foreach (var entry in list)
            {
                rows.Add(id + "\t" + entry.Score.ToString(CultureInfo.InvariantCulture) + "\t" + TabSeparatedFile.FormatDate(entry.PostedUtc));
            }
        }

        return TabSeparatedFile.Write(path, "Quirra's local leaderboards: leaderboard, score, date posted (UTC)", rows, log);
    }
}
