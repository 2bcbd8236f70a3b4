using Quirra.Platform.Storage;

namespace Quirra.Tests.Model.Support;

/// <summary>
/// A disk that refuses writes while <see cref="Failing"/> is set (the way a full disk or a
/// read-only folder would) and otherwise writes through the real atomic writer.
/// </summary>
public sealed class FailingFileWriter : IFileWriter
{
    public bool Failing { get; set; } = true;

    public int Attempts { get; private set; }

    public bool TryWriteAll(string path, ReadOnlySpan<byte> content, out string failure)
    {
        Attempts++;
        if (Failing)
        {
            failure = "IOException: No space left on device";
            return false;
        }

        return AtomicFileWriter.Instance.TryWriteAll(path, content, out failure);
    }
}
