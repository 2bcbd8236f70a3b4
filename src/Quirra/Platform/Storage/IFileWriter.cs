namespace Quirra.Platform.Storage;

/// <summary>
/// Replaces a file's content. The seam through which the game's files are written, so a test can
/// stand in a disk that is full or read-only.
/// </summary>
public interface IFileWriter
{
    /// <summary>True when the file now holds <paramref name="content"/>; otherwise false and why.</summary>
    bool TryWriteAll(string path, ReadOnlySpan<byte> content, out string failure);
}
