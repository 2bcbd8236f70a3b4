using Quirra.Platform.Storage;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Platform.Storage;

/// <summary>Only a regular file is ever opened for reading, whatever links lead the way.</summary>
public sealed class SafeFileReaderTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(SpecialFiles.Pipe, false)]
    [InlineData(SpecialFiles.Pipe, true)]
    [InlineData(SpecialFiles.Device, false)]
    [InlineData(SpecialFiles.Device, true)]
    public void A_pipe_or_device_is_reported_as_there_and_never_opened(string kind, bool linked)
    {
        // A link's own length is that of the path it holds: not 0, so the length alone would have it opened.
        var node = Path.Combine(folder.PersistentDataPath, "a node with a rather long name to be sure");
        var path = Path.Combine(folder.PersistentDataPath, "prefs.ini");
        if (linked)
        {
            SpecialFiles.MakeLinked(kind, path, node);
        }
        else
        {
            SpecialFiles.Make(kind, node);
            path = node;
        }

        var result = FileReadResult.Missing;
        Assert.Null(SpecialFiles.RunBounded(() => result = SafeFileReader.Instance.ReadAll(path, 1024)));

        Assert.Equal(FileReadStatus.CannotOpen, result.Status);
        Assert.Contains("not a regular file", result.Failure, StringComparison.Ordinal);
    }

    [Fact]
    public void A_link_to_a_file_is_read_through()
    {
        var target = Path.Combine(folder.PersistentDataPath, "real");
        File.WriteAllBytes(target, [1, 2]);
        File.CreateSymbolicLink(Path.Combine(folder.PersistentDataPath, "link"), target);

        Assert.Equal([1, 2], SafeFileReader.Instance.ReadAll(Path.Combine(folder.PersistentDataPath, "link"), 1024).Content);
    }
}
