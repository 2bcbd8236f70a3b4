namespace Quirra.Platform.Storage;

/// <summary>What reading a file found.</summary>
public enum FileReadStatus
{
    /// <summary><see cref="FileReadResult.Content"/> holds the whole file.</summary>
    Read,

    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>The file is larger than any file of its kind: its content says nothing the reader can use.</summary>
    TooLarge,

    /// <summary>
    /// Something is there but could not be read: a folder in the file's place, no permission, a lock,
    /// a transient error. Not bad content: the file may be perfectly good and must be left alone.
    /// </summary>
    CannotOpen,
}

/// <summary>A file's content, or why there is none.</summary>
public readonly record struct FileReadResult(FileReadStatus Status, byte[] Content, string Failure)
{
    public static FileReadResult Of(byte[] content) => new(FileReadStatus.Read, content, string.Empty);

    public static FileReadResult Missing { get; } = new(FileReadStatus.Missing, [], string.Empty);

    public static FileReadResult Failed(FileReadStatus status, string failure) => new(status, [], failure);
}
