/*
 * Flushes an existing folder and then a missing one through the shared instance: the result is
 * true for the first and false, without an exception, for the second.
 */
using Quirra.Desktop.Storage;

namespace Quirra.Tests.Desktop.Storage;

public sealed class PosixFolderSyncTests
{
    [Fact]
    public void A_folder_is_flushed_and_a_missing_one_is_reported_without_throwing()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "Folders are flushed on Linux and macOS.");
        using var folder = new TempFolder();

        Assert.True(PosixFolderSync.Instance.Flush(folder.Path));
        Assert.False(PosixFolderSync.Instance.Flush(folder.File("gone")));
    }
}
