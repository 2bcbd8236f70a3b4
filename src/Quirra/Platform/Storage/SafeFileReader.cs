namespace Quirra.Platform.Storage;

/// <summary>
/// Reads the game's files without trusting what is on the disk: only a file with content is ever
/// opened, and no more than a cap's worth of it is read.
/// </summary>
/// <remarks>
/// Opening a named pipe waits for a writer that never comes, and a device (a link to /dev/zero, say)
/// never ends. What the path leads to, its links followed, is asked first (<see cref="WriteTargets.Kinds"/>):
/// a device, a pipe, a socket or a folder is reported as there but not to be opened, and left for the
/// caller to leave alone, as a file that refuses to open is. (A link's own length is that of the path it
/// holds, so the length alone cannot tell.) An entry of length 0 is read as empty without being opened.
/// </remarks>
public sealed class SafeFileReader : IFileReader
{
    public static readonly SafeFileReader Instance = new();

    public FileReadResult ReadAll(string path, long maxBytes)
    {
        try
        {
            switch (WriteTargets.Kinds.KindOf(path))
            {
                case FileKind.Folder:
                    return FileReadResult.Failed(FileReadStatus.CannotOpen, "a folder is in the file's place");
                case FileKind.Device:
                case FileKind.Pipe:
                case FileKind.Socket:
                    return FileReadResult.Failed(FileReadStatus.CannotOpen, $"{WriteTargets.Refusal(path) ?? "it is not a regular file"}, nor read");
            }

            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return FileReadResult.Missing;
            }

            if (info.Length == 0)
            {
                return FileReadResult.Of([]);
            }

            if (info.Length > maxBytes)
            {
                return FileReadResult.Failed(FileReadStatus.TooLarge, $"the file has {info.Length} bytes, more than {maxBytes}");
            }

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
            return ReadUpTo(stream, maxBytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return FileReadResult.Failed(FileReadStatus.CannotOpen, $"{exception.GetType().Name}: {exception.Message}");
        }
    }

    /// <summary>Reads to the end, refusing a file that grew past the cap since it was measured.</summary>
    private static FileReadResult ReadUpTo(Stream stream, long maxBytes)
    {
        var content = new byte[Math.Min(stream.Length, maxBytes)];
        var filled = 0;
        while (filled < content.Length)
        {
            var read = stream.Read(content, filled, content.Length - filled);
            if (read == 0)
            {
                // The file shrank while it was read: what is there is the file.
                return FileReadResult.Of(content[..filled]);
            }

            filled += read;
        }

        Span<byte> probe = stackalloc byte[1];
        return stream.Read(probe) == 0
            ? FileReadResult.Of(content)
            : FileReadResult.Failed(FileReadStatus.TooLarge, $"the file grew past {maxBytes} bytes while it was read");
    }
}
