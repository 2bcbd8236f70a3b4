using Quirra.Platform.Storage;

namespace Quirra.Tests.Model.Support;

/// <summary>Writes through the real atomic writer and counts the writes, so a test can see how often the disk is touched.</summary>
public sealed class CountingFileWriter : IFileWriter
{
    public int Writes { get; private set; }

    public bool TryWriteAll(string path, ReadOnlySpan<byte> content, out string failure)
    {
        Writes++;
        return AtomicFileWriter.Instance.TryWriteAll(path, content, out failure);
    }
}
