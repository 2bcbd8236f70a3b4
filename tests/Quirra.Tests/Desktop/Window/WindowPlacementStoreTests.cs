/*
 * Checks how WindowPlacementStore keeps a window's size, position and fullscreen state as
 * key=value lines in window.ini. Some tests save and load again, others write the file by hand to
 * fix how odd content is read. Unusable content gives null and a failed save gives false with a
 * log entry, so the caller meets no exception in either case.
 */
using Quirra.Desktop.Window;
using Quirra.Platform.Hosting;

namespace Quirra.Tests.Desktop.Window;

public class WindowPlacementStoreTests
{
    [Fact]
    public void A_saved_placement_comes_back_on_the_next_run_and_no_temporary_file_is_left()
    {
        using var folder = new TempFolder();
        var log = new MemoryDebugLog();

        // The negative x must come back as it is: the store does not fit a placement to the
        // screen.
        Assert.True(new WindowPlacementStore(folder.Path, log).Save(new WindowPlacement(700, 1000, -20, 35)));
        // A second store has only the file to go by, so the values must have reached the disk.
        var loaded = new WindowPlacementStore(folder.Path, log).Load();

        Assert.Equal(new WindowPlacement(700, 1000, -20, 35), loaded);
        // The exact list of names would show a temporary file left behind by the save.
        Assert.Equal(["window.ini"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fullscreen_state_comes_back_with_the_windows_own_size_and_place(bool fullscreen)
    {
        using var folder = new TempFolder();
        var store = new WindowPlacementStore(folder.Path, new MemoryDebugLog());

        Assert.True(store.Save(new WindowPlacement(700, 1000, 10, 35, fullscreen)));

        Assert.Equal(new WindowPlacement(700, 1000, 10, 35, fullscreen), new WindowPlacementStore(folder.Path, new MemoryDebugLog()).Load());
        // The state is written either way, as fullscreen=0 for a plain window rather than by
        // leaving the line out.
        Assert.Contains($"fullscreen={(fullscreen ? 1 : 0)}", File.ReadAllLines(folder.File("window.ini")));
    }

    /// <summary>
    /// Only "1" is shown to mean fullscreen; "yes" reads as a plain window without spoiling the
    /// rest. The line also counts when the file has no position.
    /// </summary>
    [Theory]
    // a file written before fullscreen was remembered: a plain window
    [InlineData("width=600\nheight=800\nx=10\ny=20\n", false)]
    [InlineData("width=600\nheight=800\nfullscreen=1\n", true)]
    [InlineData("width=600\nheight=800\nfullscreen=0\n", false)]
    [InlineData("width=600\nheight=800\nfullscreen=yes\n", false)]
    public void The_fullscreen_line_is_read_when_there_is_one(string content, bool fullscreen)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("window.ini"), content);

        Assert.Equal(fullscreen, new WindowPlacementStore(folder.Path, new MemoryDebugLog()).Load()!.Value.Fullscreen);
    }

    /// <summary>
    /// The order of the keys, spaces round the equals sign and Windows line ends make no
    /// difference. A position needs both numbers: with x=banana the good y=20 is dropped too, while
    /// the 600x800 size is kept.
    /// </summary>
    [Theory]
    [InlineData("width=600\nheight=800\n", 600, 800, false)]
    [InlineData("height = 800\r\nwidth = 600\r\nx=10\r\ny=20\r\n", 600, 800, true)]
    [InlineData("width=600\nheight=800\nx=banana\ny=20\n", 600, 800, false)]
    public void Readable_files_give_their_placement(string content, int width, int height, bool hasPosition)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("window.ini"), content);

        var loaded = new WindowPlacementStore(folder.Path, new MemoryDebugLog()).Load();

        Assert.NotNull(loaded);
        Assert.Equal(width, loaded.Value.Width);
        Assert.Equal(height, loaded.Value.Height);
        Assert.Equal(hasPosition, loaded.Value.HasPosition);
    }

    /// <summary>
    /// The size is all or nothing: a missing height or a width of -5 discards the whole placement,
    /// even though the other number is good.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("width=600\n")]
    [InlineData("width=-5\nheight=800\n")]
    [InlineData("\0\0\0garbage")]
    public void Missing_or_damaged_files_mean_the_default_placement(string content)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("window.ini"), content);

        Assert.Null(new WindowPlacementStore(folder.Path, new MemoryDebugLog()).Load());
        // A folder that does not exist must give the same null as a damaged file.
        Assert.Null(new WindowPlacementStore(Path.Combine(folder.Path, "absent"), new MemoryDebugLog()).Load());
    }

    [Fact]
    public void A_placement_that_cannot_be_saved_is_logged_not_thrown()
    {
        using var folder = new TempFolder();
        var log = new MemoryDebugLog();

        // A plain file stands where the folder should be, so it cannot be made.
        File.WriteAllBytes(folder.File("taken"), [1]);
        var saved = new WindowPlacementStore(Path.Combine(folder.Path, "taken", "folder"), log).Save(WindowPlacement.Default);

        // The false result tells the caller, and the log entry tells the reader of the log; an
        // exception would fail the test before this line.
        Assert.False(saved);
        Assert.True(log.Contains("Cannot save the window placement"));
    }
}
