namespace Quirra.Platform.Storage;

/// <summary>
/// Replaces a file's whole content so that a crash, a full disk or a pulled plug leaves either
/// the old content or the new, never a mix: the bytes go to a temporary file in the same folder,
/// are flushed to the disk, the temporary file then takes the old one's place in one rename, and
/// the folder is flushed so the rename itself is on the disk.
/// </summary>
/// <remarks>
/// A file that is a symbolic link is written through the link: the link's final target is the file
/// replaced (in its own folder), and the link stays. A path leading to anything but a regular file (a
/// device, a named pipe, a socket, a folder) is refused before anything is made beside it
/// (<see cref="WriteTargets"/>). A folder removed since the last write is made again.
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
    /// <exception cref="RefusedWriteTargetException">The path leads to something that is not a regular file; it is left as it is.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        var full = Path.GetFullPath(path);
        var target = WriteTargets.FinalTarget(full);
        EnsureWritable(full, target);
        var folder = Path.GetDirectoryName(target);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temporary = target + TemporarySuffix;
        ClearStaleTemporary(temporary);
        var created = false;
        try
        {
            // CreateNew: the temporary file is always made afresh, never opened through whatever took its name.
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                created = true;
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            // The bytes took a while to reach the disk: look at the target again just before replacing it.
            EnsureWritable(full, target);
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            if (created)
            {
                TryDelete(temporary);
            }

            throw;
        }

        if (!string.IsNullOrEmpty(folder))
        {
            folderSync.Flush(folder);
        }
    }

    private static void EnsureWritable(string path, string target)
    {
        if (WriteTargets.RefusalOf(path, target) is { } refusal)
        {
            throw new RefusedWriteTargetException(refusal);
        }
    }

    /// <summary>
    /// Removes what a crash left under the temporary file's name: an old temporary file, or a link (only
    /// the link goes). A folder, device, pipe or socket there is not the game's and is left alone, and the
    /// write refused. (Where the system cannot tell kinds apart, an empty entry is taken for the empty
    /// temporary file a crash leaves: removing it opens nothing, and the file could otherwise never be
    /// written again.)
    /// </summary>
    private static void ClearStaleTemporary(string temporary)
    {
        if (new FileInfo(temporary).LinkTarget is null)
        {
            switch (WriteTargets.Kinds.KindOf(temporary))
            {
                case FileKind.Missing:
                    return;
                case FileKind.Folder or FileKind.Device or FileKind.Pipe or FileKind.Socket:
                    throw new RefusedWriteTargetException(WriteTargets.RefusalOf(temporary, temporary)!);
            }
        }

        File.Delete(temporary);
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
