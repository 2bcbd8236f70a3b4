/*
 * Puts pipes, device nodes, folders, oversized files and absurd contents where the desktop stores
 * keep their files, then runs the real stores against them. Place sets up the obstacle and Load
 * performs one read through the store that owns the file name; both choose by string, so the
 * theory data and their switches have to agree. The write tests go through
 * WriteTwiceAndCheckMemory instead and look at the link, its target and the log afterwards. xUnit
 * builds a new instance for each case, so the folder and the recorded log start fresh every time.
 */
using Quirra.Desktop.Window;
using Quirra.Platform.Storage;
using Quirra.Services.Desktop;
using Quirra.Tests.Model.Support;
using Quirra.Tests.Platform.Storage;

namespace Quirra.Tests.Desktop.Hosting;

/// <summary>
/// Whatever stands in the data folder in place of the desktop's small files (preferences, window
/// placement, advertising setting, leaderboard, achievements), the game starts: nothing hangs, nothing
/// reads without end, and a damaged file is replaced at the next write.
/// </summary>
public sealed class HostileDataFilesTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Crosses five files with four intruders, which gives 20 cases. The intruder names are the
    /// case labels in Place.
    /// </summary>
    public static TheoryData<string, string> FilesAndIntruders()
    {
        var data = new TheoryData<string, string>();
        foreach (var file in new[] { FilePreferenceStore.FileName, WindowPlacementStore.FileName, AdvertisingSettings.FileName, LocalLeaderboards.FileName, LocalAchievements.FileName })
        {
            foreach (var intruder in new[] { "device", "pipe", "folder", "huge line" })
            {
                data.Add(file, intruder);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(FilesAndIntruders))]
    public void Whatever_stands_in_a_files_place_the_game_reads_past_it(string file, string intruder)
    {
        var path = Path.Combine(folder.PersistentDataPath, file);
        Place(path, intruder);

        // On a thread of its own, so a reader that blocks fails the test instead of hanging the run.
        Exception? thrown = null;
        // An exception left uncaught on this thread would end the whole test process, so it is
        // carried out in a captured variable. As a background thread, a reader that stays blocked
        // cannot keep the process alive.
        var reading = new Thread(() =>
        {
            try
            {
                Load(file);
            }
            catch (Exception e)
            {
                thrown = e;
            }
        })
        { IsBackground = true };
        reading.Start();

        // The join has to succeed before the captured exception is looked at: until the thread has
        // ended, null would just mean that nothing has gone wrong yet.
        Assert.True(reading.Join(TimeSpan.FromSeconds(20)), $"reading {file} with a {intruder} in its place did not finish");
        Assert.Null(thrown);
    }

    [Theory]
    [InlineData(FilePreferenceStore.FileName)]
    [InlineData(WindowPlacementStore.FileName)]
    [InlineData(AdvertisingSettings.FileName)]
    [InlineData(LocalLeaderboards.FileName)]
    [InlineData(LocalAchievements.FileName)]
    public void A_file_far_larger_than_any_real_one_is_not_read_into_memory(string file)
    {
        Place(Path.Combine(folder.PersistentDataPath, file), "huge line");

        // The counter covers the current thread and does not drop when garbage is collected, so
        // Load must run right here and not on a helper thread. The file is placed before the first
        // reading, which keeps Place's own 1 MiB buffer out of the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Load(file);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The file holds 20 MB; reading it as text would take twice that.
        Assert.True(allocated < 1_000_000, $"reading {file} allocated {allocated} bytes");
    }

    [Fact]
    public void A_damaged_preferences_file_is_logged_once_and_replaced_at_the_next_change()
    {
        var path = Path.Combine(folder.PersistentDataPath, FilePreferenceStore.FileName);
        Place(path, "huge line");

        var preferences = new FilePreferenceStore(folder.PersistentDataPath, log);
        // Nothing usable comes out of the damaged file, so the caller's default of 1 is returned.
        Assert.Equal(1f, preferences.GetFloat("MusicVolume", 1f));
        preferences.SetInt("TutorialSeen", 1);

        Assert.Single(log.Warnings);
        // Comparing the full content proves that none of the 20 MB survives beside the new entry;
        // the single warning above covers both the read and the write.
        Assert.Equal("TutorialSeen=int:1\n", File.ReadAllText(path));
    }

    /// <summary>
    /// Advertising settings are left out because WriteTwiceAndCheckMemory has no case for them: no
    /// store would be opened, and the one expected error would be missing. Four files with two
    /// kinds of node give 8 cases.
    /// </summary>
    public static TheoryData<string, string> FilesAndNodes()
    {
        var data = new TheoryData<string, string>();
        foreach (var file in new[] { FilePreferenceStore.FileName, WindowPlacementStore.FileName, LocalLeaderboards.FileName, LocalAchievements.FileName })
        {
            data.Add(file, SpecialFiles.Pipe);
            data.Add(file, SpecialFiles.Device);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(FilesAndNodes))]
    public void A_file_linked_to_a_pipe_or_device_is_never_written_its_value_stays_in_memory_and_one_error_says_why(string file, string kind)
    {
        var path = Path.Combine(folder.PersistentDataPath, file);
        // The node gets a subfolder to itself, so the listing further down shows at once if a
        // write left another file beside the link's target.
        var node = Path.Combine(folder.PersistentDataPath, "elsewhere", "node");
        Directory.CreateDirectory(Path.GetDirectoryName(node)!);
        SpecialFiles.MakeLinked(kind, path, node);

        Assert.Null(SpecialFiles.RunBounded(() => WriteTwiceAndCheckMemory(file)));

        Assert.True(SpecialFiles.IsStill(kind, node));
        // A store that saves by moving a new file over the old name would leave the node intact
        // but destroy the link, so the link's target is checked as well as the node.
        Assert.Equal(node, new FileInfo(path).LinkTarget);
        Assert.Equal(["node"], Directory.GetFileSystemEntries(Path.GetDirectoryName(node)!).Select(Path.GetFileName));
        // Two changes were refused, yet one error is expected: the reason is logged the first time
        // and not repeated.
        var error = Assert.Single(log.Errors);
        Assert.Contains($"\"{path}\" leads to a {(kind == SpecialFiles.Pipe ? "named pipe" : "device")} (\"{node}\"), not a regular file", error, StringComparison.Ordinal);
    }

    /// <summary>Two changes of the file's kind, each of which would write it; what they set is still there afterwards.</summary>
    private void WriteTwiceAndCheckMemory(string file)
    {
        var data = folder.PersistentDataPath;
        var monday = new DateTime(2026, 3, 2, 9, 30, 0, DateTimeKind.Utc);
        // Both changes go through the same store instance, since what they set lives in that
        // instance's memory when the file is refused.
        switch (file)
        {
            case FilePreferenceStore.FileName:
                var preferences = new FilePreferenceStore(data, log);
                preferences.SetInt("TutorialSeen", 1);
                preferences.SetFloat("MusicVolume", 0.25f);
                Assert.Equal(1, preferences.GetInt("TutorialSeen"));
                break;
            case WindowPlacementStore.FileName:
                var placements = new WindowPlacementStore(data, log);
                // Save reports whether the placement reached the file, so it is false here, while
                // Post and Report below return true for a change held in memory. The two widths
                // differ, so the second call brings a new value too.
                Assert.False(placements.Save(new WindowPlacement(800, 900, 10, 20)));
                Assert.False(placements.Save(new WindowPlacement(700, 900, 10, 20)));
                break;
            case LocalLeaderboards.FileName:
                var boards = new LocalLeaderboards(data, log);
                Assert.True(boards.Post("score", 400, monday));
                Assert.True(boards.Post("score", 500, monday));
                // The order is by score and not by time of posting: 500 was posted last and comes
                // first.
                Assert.Equal([500L, 400L], boards.Entries("score").Select(e => e.Score));
                break;
            case LocalAchievements.FileName:
                var achievements = new LocalAchievements(data, log);
                Assert.True(achievements.Report("first_purchase", 100, monday));
                Assert.True(achievements.Report("try_again", 50, monday));
                Assert.Equal(2, achievements.Entries.Count);
                break;
        }
    }

    /// <summary>
    /// Sizes are clamped at both ends: 99999 becomes 4096, and 1 becomes the minimum. A position is
    /// kept when plausible, even a negative one such as -100, which a window partly off the screen
    /// can have; the extreme integers in the second case are dropped to null, as if the file had
    /// given no position.
    /// </summary>
    [Theory]
    [InlineData("width=99999\nheight=99999\n", 4096, 4096, null, null)]
    [InlineData("width=2147483647\nheight=700\nx=-2147483648\ny=2147483647\n", 4096, 700, null, null)]
    [InlineData("width=1\nheight=1\nx=30\ny=40\n", WindowPlacement.MinWidth, WindowPlacement.MinHeight, 30, 40)]
    [InlineData("width=800\nheight=900\nx=-100\ny=60\n", 800, 900, -100, 60)]
    public void An_absurd_window_placement_is_brought_within_reason_before_any_window_opens(string content, int width, int height, int? x, int? y)
    {
        File.WriteAllText(Path.Combine(folder.PersistentDataPath, WindowPlacementStore.FileName), content);

        var placement = new WindowPlacementStore(folder.PersistentDataPath, log).Load();

        Assert.Equal(new WindowPlacement(width, height, x, y), placement);
    }

    [Fact]
    public void A_long_achievements_file_loads_each_achievement_once_and_reports_bad_lines_once()
    {
        var lines = new List<string> { "# comment" };
        // The remainder keeps percentages within 0 to 100: achievement_7 gets 7, achievement_100
        // gets 100 and achievement_101 starts again at 0.
        for (var i = 0; i < 100_000; i++)
        {
            lines.Add($"achievement_{i}\t{i % 101}\t2026-01-02T03:04:05Z");
        }

        // Repeats a name already loaded with 7 percent. The first line wins: the count stays at
        // 100,000 and the entry stays at 7, not 100.
        lines.Add("achievement_7\t100\t2026-01-02T03:04:05Z");
        // These lines have two tab-separated fields where a real entry has three. The 500 of them
        // must end up as one warning with a count, not 500 warnings.
        lines.AddRange(Enumerable.Repeat("not\tunderstood", 500));
        File.WriteAllLines(Path.Combine(folder.PersistentDataPath, LocalAchievements.FileName), lines);

        var achievements = new LocalAchievements(folder.PersistentDataPath, log);

        Assert.Equal(100_000, achievements.Entries.Count);
        // Entries keep the order of the file and the comment line takes no place, so index 7 is
        // achievement_7.
        Assert.Equal(7, achievements.Entries[7].Percent);
        Assert.Contains("500 line(s) not understood", Assert.Single(log.Warnings), StringComparison.Ordinal);
        // The report has to find the loaded entry and raise it from 7 to 50 in place; the same
        // index is read again below to show it.
        Assert.True(achievements.Report("achievement_7", 50, DateTime.UtcNow));
        Assert.Equal(50, achievements.Entries[7].Percent);
    }

    /// <summary>
    /// Opens a new store on each call, so nothing cached by an earlier read can hide the file. A
    /// name without a case here does nothing, so a file added to the theory data needs its own case
    /// or its tests would pass without reading.
    /// </summary>
    private void Load(string file)
    {
        var data = folder.PersistentDataPath;
        switch (file)
        {
            case FilePreferenceStore.FileName: _ = new FilePreferenceStore(data, log).GetInt("TutorialSeen"); break;
            case WindowPlacementStore.FileName: _ = new WindowPlacementStore(data, log).Load(); break;
            case AdvertisingSettings.FileName: _ = AdvertisingSettings.Load(data, log); break;
            case LocalLeaderboards.FileName: _ = new LocalLeaderboards(data, log).Entries("score"); break;
            case LocalAchievements.FileName: _ = new LocalAchievements(data, log).Entries; break;
        }
    }

    /// <summary>
    /// Expects the path to be free, as it is in a new folder. An intruder without a case leaves the
    /// path empty, and the test would then exercise a missing file.
    /// </summary>
    private static void Place(string path, string intruder)
    {
        switch (intruder)
        {
            case "device":
                // A node of the test's own, never one of the machine's devices.
                SpecialFiles.MakeLinked(SpecialFiles.Device, path, path + ".node");
                break;
            case "pipe":
                SpecialFiles.Make(SpecialFiles.Pipe, path);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "huge line":
                using (var stream = File.Create(path))
                {
                    // One buffer of 1 MiB is written 20 times, 20,971,520 bytes in total without a
                    // line break, so a reader that looks for the end of the first line would have
                    // to take in the whole file.
                    var line = new byte[1024 * 1024];
                    Array.Fill(line, (byte)'x');
                    for (var i = 0; i < 20; i++)
                    {
                        stream.Write(line);
                    }
                }

                break;
        }
    }
}
