using System.Runtime.InteropServices;
using Quirra.Platform.Storage;

namespace Quirra.Desktop.Storage;

/// <summary>
/// Flushes a folder's entries on Linux and macOS: the folder is opened read-only and fsync'd, the
/// system's own way to make a rename inside it durable. Windows has no such call for folders (its
/// file system journals the rename itself), so there the game's writes skip this step.
/// </summary>
public sealed partial class PosixFolderSync : IFolderSync
{
    private const int ReadOnly = 0;

    public static readonly PosixFolderSync Instance = new();

    /// <summary>Hands the game's file writes this system's folder flush, where it has one; once, at start-up.</summary>
    public static void Install()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD())
        {
            AtomicFile.FolderSync = Instance;
        }
    }

    public bool Flush(string folder)
    {
        var descriptor = Open(folder, ReadOnly);
        if (descriptor < 0)
        {
            return false;
        }

        try
        {
            return FileSync(descriptor) == 0;
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FileSync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int descriptor);
}
