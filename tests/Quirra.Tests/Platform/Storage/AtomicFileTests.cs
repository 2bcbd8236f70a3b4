/*
 * Covers replacing a file atomically: the new content arrives whole, a failure leaves the old
 * content alone, and no temporary file remains after success. Success goes through
 * AtomicFile.WriteAllBytes, while failures go through AtomicFileWriter.TryWriteAll, which returns
 * false and a reason. Failures are provoked with real obstacles in the temporary folder.
 */
using Quirra.Platform.Storage;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Platform.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ReplacingAFileLeavesExactlyTheNewContentAndNoTemporaryFile()
    {
        var path = Path.Combine(folder.PersistentDataPath, "data.bin");
        // Much longer than the new content, so a write in place that did not shorten the file
        // would leave a tail and fail the comparison.
        File.WriteAllBytes(path, new byte[5000]);

        AtomicFile.WriteAllBytes(path, [1, 2, 3]);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        Assert.Equal(["data.bin"], folder.FileNames());
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileAsItWas()
    {
        var path = Path.Combine(folder.PersistentDataPath, "data.bin");
        File.WriteAllBytes(path, [9, 9]);

        // The temporary file's place is taken by a folder, so the write cannot even start.
        Directory.CreateDirectory(path + AtomicFile.TemporarySuffix);
        var written = AtomicFileWriter.Instance.TryWriteAll(path, [1, 2, 3], out var failure);

        Assert.False(written);
        Assert.NotEmpty(failure);
        // The old bytes are intact because the failure came before anything touched the final
        // path.
        Assert.Equal([9, 9], File.ReadAllBytes(path));
    }

    [Fact]
    public void AWriteIntoAFolderThatCannotBeMadeFailsWithAReason()
    {
        // A plain file stands where the folder should be.
        File.WriteAllBytes(Path.Combine(folder.PersistentDataPath, "gone"), [1]);
        var path = Path.Combine(folder.PersistentDataPath, "gone", "data.bin");

        Assert.False(AtomicFileWriter.Instance.TryWriteAll(path, [1], out var failure));
        // The reason names the exception type, so a log entry made from it tells what kind of
        // failure it was.
        Assert.Contains("IOException", failure, StringComparison.Ordinal);
    }

    [Fact]
    public void AStaleTemporaryFileFromACrashIsOverwritten()
    {
        var path = Path.Combine(folder.PersistentDataPath, "data.bin");
        // Longer than the new content, so appending to it or overwriting just its start would show
        // in the result. The final name list proves that it is gone afterwards.
        File.WriteAllBytes(path + AtomicFile.TemporarySuffix, new byte[100]);

        AtomicFile.WriteAllBytes(path, [7]);

        Assert.Equal([7], File.ReadAllBytes(path));
        Assert.Equal(["data.bin"], folder.FileNames());
    }
}
