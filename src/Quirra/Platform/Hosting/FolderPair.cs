using Quirra.Platform.Services;

namespace Quirra.Platform.Hosting;

/// <summary>Data and cache folders given by path; both are created when missing.</summary>
public sealed class FolderPair : IDataFolders
{
    public FolderPair(string persistentDataPath, string temporaryCachePath)
    {
        PersistentDataPath = Path.GetFullPath(persistentDataPath);
        TemporaryCachePath = Path.GetFullPath(temporaryCachePath);
        Directory.CreateDirectory(PersistentDataPath);
        Directory.CreateDirectory(TemporaryCachePath);
    }

    public string PersistentDataPath { get; }

    public string TemporaryCachePath { get; }
}
