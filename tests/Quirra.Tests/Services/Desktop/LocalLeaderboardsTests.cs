/*
 * Posts scores to a leaderboard store in a temporary folder and reads them back, either from the
 * same object or from a new one on the same folder, which acts as a restart. xUnit builds a new
 * instance of the class for each test, so folder and log are not shared between tests. The failure
 * cases put a plain file or a folder where the store expects the opposite.
 */
using Quirra.Platform.Hosting;
using Quirra.Platform.Storage;
using Quirra.Services.Desktop;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Services.Desktop;

public sealed class LocalLeaderboardsTests : IDisposable
{
    private const string Board = "CgkIq7bS2YQBEAIQDA";
    private static readonly DateTime Monday = new(2026, 3, 2, 9, 30, 0, DateTimeKind.Utc);

    private readonly TempDataFolder folder = new();
    private readonly MemoryDebugLog log = new();

    private string FilePath => Path.Combine(folder.PersistentDataPath, LocalLeaderboards.FileName);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Best_scores_are_kept_best_first_with_their_dates_and_survive_a_restart()
    {
        var boards = new LocalLeaderboards(folder.PersistentDataPath, log);
        for (var i = 0; i < 14; i++)
        {
            // Since 37 and 14 share no factor, the products modulo 14 visit 0 to 13 once each in
            // mixed order (0, 9, 4, 13 and so on), so fourteen different scores from 0 to 1300
            // arrive unsorted.
            Assert.True(boards.Post(Board, (i * 37 % 14) * 100, Monday.AddDays(i)));
        }

        // A post to another board must neither appear among this board's entries nor push one out.
        Assert.True(boards.Post("other", 5, Monday));
        var reloaded = new LocalLeaderboards(folder.PersistentDataPath, log).Entries(Board);

        Assert.Equal(LocalLeaderboards.MaxEntries, reloaded.Count);
        // Ten of the fourteen scores stay; 300, 200, 100 and 0 drop off the end.
        Assert.Equal([1300L, 1200, 1100, 1000, 900, 800, 700, 600, 500, 400], reloaded.Select(e => e.Score));
        Assert.Equal(boards.Entries(Board), reloaded);
        // DateTime equality ignores Kind, so a date read back as local or unspecified time would
        // need this check to be noticed.
        Assert.All(reloaded, e => Assert.Equal(DateTimeKind.Utc, e.PostedUtc.Kind));
        Assert.False(File.Exists(FilePath + AtomicFile.TemporarySuffix));
    }

    [Fact]
    public void Posting_the_same_record_again_keeps_one_line_with_its_first_date()
    {
        var boards = new LocalLeaderboards(folder.PersistentDataPath, log);

        boards.Post(Board, 900, Monday);
        boards.Post(Board, 900, Monday.AddDays(3));

        var entry = Assert.Single(boards.Entries(Board));
        Assert.Equal(Monday, entry.PostedUtc);
    }

    [Fact]
    public void Lines_that_cannot_be_read_are_left_out_and_logged()
    {
        File.WriteAllText(FilePath, $"# header\n{Board}\t700\t2026-03-02T09:30:00Z\n{Board}\tlots\t2026-03-02T09:30:00Z\nbroken line\n{Board}\t300\tyesterday\n");

        var boards = new LocalLeaderboards(folder.PersistentDataPath, log);

        Assert.Equal([700L], boards.Entries(Board).Select(e => e.Score));
        Assert.True(log.Contains("line 4"));
    }

    [Fact]
    public void A_post_the_disk_refuses_is_answered_as_failed_and_not_kept()
    {
        // A plain file where the data folder should be: every write fails, as on a read-only disk.
        var blocked = Path.Combine(folder.PersistentDataPath, "blocked");
        File.WriteAllBytes(blocked, [1]);
        var boards = new LocalLeaderboards(blocked, log);

        Assert.False(boards.Post(Board, 400, Monday));
        Assert.Empty(boards.Entries(Board));
        Assert.True(log.Contains("could not be written"));
    }

    [Fact]
    public void A_folder_in_the_files_place_is_left_alone_and_the_scores_are_kept_for_the_run_with_one_error()
    {
        var boards = new LocalLeaderboards(folder.PersistentDataPath, log);
        // The folder appears after the store was built, so it is the posts that run into it.
        Directory.CreateDirectory(FilePath);

        Assert.True(boards.Post(Board, 400, Monday));
        Assert.True(boards.Post(Board, 500, Monday));

        Assert.Equal([500L, 400L], boards.Entries(Board).Select(e => e.Score));
        Assert.Empty(Directory.GetFileSystemEntries(FilePath));
        // Two posts meet the same obstacle, but it is logged once.
        Assert.Contains($"\"{FilePath}\" is a folder, not a regular file", Assert.Single(log.Errors), StringComparison.Ordinal);
    }
}
