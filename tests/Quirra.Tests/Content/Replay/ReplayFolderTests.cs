/*
 * Checks which replay files the folder lets go: the twenty newest stay, and so does the
 * best-scoring one when it is older. The first test puts the rule to a plain list of names; the
 * second keeps 25 games on disk under a clock that stands still.
 */
using Quirra.Content.Replay;
using Quirra.Platform.Hosting;
using Quirra.Platform.Replay;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Content.Replay;

public sealed class ReplayFolderTests
{
    [Fact]
    public void Past_the_twenty_newest_only_the_best_game_stays()
    {
        // Scores rise and fall so the best (900) is among the oldest; 30 games in all.
        var files = Enumerable.Range(0, 30).Select(i => $"/r/20270101T0000{i:00}.000Z-{(i == 3 ? 900 : i * 10)}.qrp").ToList();

        var removed = ReplayFolder.ToRemove(files);

        // Of 30 files the 10 oldest, indexes 0 to 9, are up for removal; index 3 holds the 900 and
        // stays, which leaves 9.
        Assert.Equal(9, removed.Count);
        Assert.DoesNotContain(files[3], removed);
        Assert.All(removed, f => Assert.True(files.IndexOf(f) < 10));
    }

    [Fact]
    public void Games_ending_at_one_clock_reading_each_keep_their_own_file_and_the_folder_stays_at_twenty_one()
    {
        using var data = new TempDataFolder();
        var folder = new ReplayFolder(data.PersistentDataPath, new FixedWallClock(new DateTime(2027, 1, 3, 20, 0, 0, DateTimeKind.Utc)), new MemoryDebugLog());
        var start = new ReplayStart("1", 1, false, "English", 540, 960, true, default, [1, 2, 3]);
        for (var score = 1; score <= 25; score++)
        {
            Assert.NotNull(folder.Keep(new ReplayFile(start, 0, [], new ReplayOutcome(true, score == 2 ? 5000 : score, 0, new byte[32]))));
        }

        var kept = Directory.GetFiles(folder.Path).Select(Path.GetFileName).ToList();
        Assert.Equal(21, kept.Count);
        // The second game has the best score and lies outside the twenty newest, games 6 to 25.
        // Its .002 keeps its name apart from the others with the same clock reading.
        Assert.Contains("20270103T200000.000Z.002-5000.qrp", kept);
        Assert.All(kept, f => Assert.EndsWith(".qrp", f));
    }
}
