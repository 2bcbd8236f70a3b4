namespace Quirra.Platform.Storage;

/// <summary>
/// Makes a folder's entries durable: after a file was renamed into place, the rename itself reaches
/// the disk only when the folder is flushed, so a power cut could otherwise bring the old file back.
/// A native call, so the host provides it (<see cref="AtomicFile.FolderSync"/>); where the system
/// offers none, nothing is done.
/// </summary>
public interface IFolderSync
{
    /// <summary>Flushes the folder's entries to the disk; false when the system would not (nothing is thrown).</summary>
    bool Flush(string folder);
}
