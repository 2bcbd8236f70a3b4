/*
 * Exercises AtomicFile.WriteAllBytes on real files in a temporary data folder, where the path is a
 * symbolic link, the folder is missing or the order of rename and flush matters. The tests prepare
 * the folder, write once or twice and read the result back from disk. The flush test swaps in a
 * recorder through the static AtomicFile.FolderSync, which Dispose clears again after each test.
 */
using Quirra.Platform.Storage;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Platform.Storage;

/// <summary>Where an atomic write lands: through links, into a folder that went away, and durably.</summary>
public sealed class AtomicFilePlacesTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    public void Dispose()
    {
        // FolderSync is static, so without this a recorder set by one test would stay in use for
        // later ones.
        AtomicFile.FolderSync = null!;
        folder.Dispose();
    }

    private string Root => folder.PersistentDataPath;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_that_is_a_link_is_written_through_it_and_stays_a_link(bool relative)
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(Root, "elsewhere")).FullName;
        var target = Path.Combine(elsewhere, "real.pea");
        File.WriteAllBytes(target, [1]);
        var link = Path.Combine(Root, "KV_R1.pea");
        // A relative target is resolved from the link's own folder, not from the current
        // directory.
        File.CreateSymbolicLink(link, relative ? Path.Combine("elsewhere", "real.pea") : target);

        AtomicFile.WriteAllBytes(link, [2, 3]);

        // LinkTarget returns the text stored in the link, so a relative link must still be
        // relative after the write.
        Assert.Equal(relative ? Path.Combine("elsewhere", "real.pea") : target, new FileInfo(link).LinkTarget);
        Assert.Equal([2, 3], File.ReadAllBytes(target));
        // The target's folder holds just the target, so no temporary file was left beside it.
        Assert.Equal(["real.pea"], Directory.GetFiles(elsewhere).Select(Path.GetFileName));
    }

    [Fact]
    public void A_link_whose_target_does_not_exist_yet_creates_the_target()
    {
        var target = Path.Combine(Root, "elsewhere", "real.pea");
        var link = Path.Combine(Root, "KV_R1.pea");
        // Neither the file nor its folder exists yet, so the write has to make both.
        File.CreateSymbolicLink(link, target);

        AtomicFile.WriteAllBytes(link, [4]);

        Assert.Equal([4], File.ReadAllBytes(target));
        Assert.NotNull(new FileInfo(link).LinkTarget);
    }

    [Fact]
    public void A_folder_removed_since_the_last_write_is_made_again()
    {
        var path = Path.Combine(Root, "data", "prefs.ini");
        AtomicFile.WriteAllBytes(path, [1]);
        // The first write made this folder. A writer that remembered it as existing would fail on
        // the next call.
        Directory.Delete(Path.Combine(Root, "data"), recursive: true);

        AtomicFile.WriteAllBytes(path, [2]);

        Assert.Equal([2], File.ReadAllBytes(path));
    }

    [Fact]
    public void The_folder_is_flushed_after_the_rename_put_the_new_content_in_place()
    {
        var sync = new RecordingFolderSync();
        AtomicFile.FolderSync = sync;
        var path = Path.Combine(Root, "KV_R1.pea");
        File.WriteAllBytes(path, [1]);

        AtomicFile.WriteAllBytes(path, [5, 6]);

        // The recorder's snapshot already holds the new bytes under the final name, which proves
        // that the rename came before the flush.
        var (flushed, content) = Assert.Single(sync.Flushes);
        Assert.Equal(Root, flushed);
        Assert.Equal([5, 6], content(path));
        Assert.False(File.Exists(path + AtomicFile.TemporarySuffix));
    }

    private sealed class RecordingFolderSync : IFolderSync
    {
        public List<(string Folder, Func<string, byte[]> Content)> Flushes { get; } = [];

        public bool Flush(string folder)
        {
            // What the folder holds at the moment of the flush, not after the test moved on.
            var snapshot = Directory.GetFiles(folder).ToDictionary(f => f, File.ReadAllBytes);
            // The lookup reads from the snapshot, so later changes on disk do not show. Its keys
            // are the paths as listed from the folder, and asking for another path throws.
            Flushes.Add((folder, f => snapshot[f]));
            return true;
        }
    }
}
