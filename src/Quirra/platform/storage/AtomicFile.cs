namespace Quirra.Platform.Storage;

/// <summary>
/// Replaces a file's whole content so that a crash, a full disk or a pulled plug leaves either
/// the old content or the new, never a mix: the bytes go to a temporary file in the same folder,
/// are flushed to the disk, the temporary file then takes the old one's place in one rename, and
/// the folder is flushed so the rename itself is on the disk.
/// </summary>
/// <remarks>
/// A file that is a symbolic link is written through the link: the link's final target is the file
/// replaced (in its own folder), and the link stays. A folder removed since the last write is made again.
/// </remarks>
public static class AtomicFile
{
    /// <summary>The suffix of the temporary file written beside the target.</summary>
    public const string TemporarySuffix = ".tmp";

    private static IFolderSync folderSync = NoFolderSync.Instance;

    /// <summary>
    /// How folders are flushed after a rename: set once by the host at start-up (the desktop's call
    /// into the system); nothing is flushed until then.
    /// </summary>
    public static IFolderSync FolderSync
    {
        get => folderSync;
        set => folderSync = value ?? NoFolderSync.Instance;
    }

    /// <summary>Writes <paramref name="content"/> as the file's new content; throws the I/O error on failure.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        var target = FinalTarget(path);
        var folder = Path.GetDirectoryName(target);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temporary = target + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        if (!string.IsNullOrEmpty(folder))
        {
            folderSync.Flush(folder);
        }
    }

    /// <summary>The file a write to <paramref name="path"/> must replace: the path itself, or where its links lead.</summary>
    private static string FinalTarget(string path)
    {
        var full = Path.GetFullPath(path);
        if (new FileInfo(full).LinkTarget is null)
        {
            return full;
        }

        // Throws (a loop of links, say) as any other failure to write would.
        var target = File.ResolveLinkTarget(full, returnFinalTarget: true);
        return target is null ? full : Path.GetFullPath(target.FullName);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // Left behind for the next write to overwrite; the target file is untouched either way.
        }
        catch (UnauthorizedAccessException)
        {
            // As above.
        }
    }

    private sealed class NoFolderSync : IFolderSync
    {
        public static readonly NoFolderSync Instance = new();

        public bool Flush(string folder) => false;
    }
}
