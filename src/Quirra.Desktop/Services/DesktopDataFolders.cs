using Quirra.Platform.Services;

namespace Quirra.Desktop.Services;

/// <summary>
/// The desktop's data folders: persistent data in the user's application-data folder (the XDG data
/// folder on Linux, the roaming application data on Windows, Application Support on macOS) under
/// "Quirra", unless a folder is given; the cache in the system temp folder's "Quirra" subfolder.
/// Both are created when missing.
/// </summary>
public sealed class DesktopDataFolders : IDataFolders
{
    public const string FolderName = "Quirra";

    public DesktopDataFolders(string? dataDirectoryOverride = null)
    {
        PersistentDataPath = Path.GetFullPath(dataDirectoryOverride ?? DefaultPersistentDataPath());
        TemporaryCachePath = Path.Combine(Path.GetTempPath(), FolderName);
        Directory.CreateDirectory(PersistentDataPath);
        Directory.CreateDirectory(TemporaryCachePath);
    }

    public string PersistentDataPath { get; }

    public string TemporaryCachePath { get; }

    /// <summary>Where the data lives when no folder is given on the command line.</summary>
    public static string DefaultPersistentDataPath()
    {
        // Windows keeps per-user program data in the roaming folder; on Linux and macOS the local
        // application-data folder is $XDG_DATA_HOME (else ~/.local/share) and ~/Library/Application Support.
        var folder = OperatingSystem.IsWindows()
            ? Environment.SpecialFolder.ApplicationData
            : Environment.SpecialFolder.LocalApplicationData;
        var root = Environment.GetFolderPath(folder, Environment.SpecialFolderOption.Create);

        // With no home folder at all (a bare service account) the answer is empty: keep the data
        // beside the cache rather than in whatever the current folder happens to be.
        if (string.IsNullOrEmpty(root))
        {
            return Path.Combine(Path.GetTempPath(), FolderName, "data");
        }

        return Path.Combine(root, FolderName);
    }
}
