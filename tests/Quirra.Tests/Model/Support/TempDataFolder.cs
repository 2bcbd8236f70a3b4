/*
 * Gives a test a data folder under the system's temp path, named by a new GUID so that tests
 * running side by side share no files; the constructor creates it and Dispose deletes it with its
 * contents.
 */
using Quirra.Platform.Services;

namespace Quirra.Tests.Model.Support;

/// <summary>A persistent data folder of its own for one test, removed afterwards.</summary>
public sealed class TempDataFolder : IDataFolders, IDisposable
{
    public TempDataFolder()
    {
        PersistentDataPath = Path.Combine(Path.GetTempPath(), "quirra-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(PersistentDataPath);
    }

    public string PersistentDataPath { get; }

    /// <summary>
    /// Only names the path; the folder is not created here.
    /// </summary>
    public string TemporaryCachePath => Path.Combine(PersistentDataPath, "cache");

    public string SaveFilePath => Path.Combine(PersistentDataPath, "KV_R1.pea");

    public string[] FileNames() =>
        [.. Directory.GetFiles(PersistentDataPath).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    public void Dispose()
    {
        if (Directory.Exists(PersistentDataPath))
        {
            Directory.Delete(PersistentDataPath, recursive: true);
        }
    }
}
