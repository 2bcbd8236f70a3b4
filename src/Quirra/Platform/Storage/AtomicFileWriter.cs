namespace Quirra.Platform.Storage;

/// <summary>Writes files through <see cref="AtomicFile"/>, turning I/O errors into a failure text.</summary>
public sealed class AtomicFileWriter : IFileWriter
{
    public static readonly AtomicFileWriter Instance = new();

    public bool TryWriteAll(string path, ReadOnlySpan<byte> content, out string failure)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, content);
            failure = string.Empty;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // A refusal says in words what is in the file's place; other failures keep the error's kind.
            failure = exception is RefusedWriteTargetException ? exception.Message : $"{exception.GetType().Name}: {exception.Message}";
            return false;
        }
    }
}
