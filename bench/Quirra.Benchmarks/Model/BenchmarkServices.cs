using Quirra.Model;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;

namespace Quirra.Benchmarks.Model;

/// <summary>Quiet stand-ins for the platform services, over a data folder of the benchmark's own.</summary>
internal sealed class BenchmarkServices : IDataFolders, IDebugLog, IWallClock, ILocalization, IDisposable
{
    public BenchmarkServices()
    {
        PersistentDataPath = Directory.CreateTempSubdirectory("quirra-bench-").FullName;
    }

    public string PersistentDataPath { get; }

    public string TemporaryCachePath => PersistentDataPath;

    public DateTime UtcNow => new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public string CurrentLanguage { get; set; } = "English";

    public IReadOnlyList<string> Languages { get; } = ["English"];

    public ModelServices Services => ServicesSavingWith(null);

    /// <summary>The services of a model that saves at the end of these frames (at every change without them).</summary>
    public ModelServices ServicesSavingWith(FrameWrites? writes) => new()
    {
        Folders = this,
        Preferences = new MemoryPreferenceStore(),
        Log = this,
        WallClock = this,
        Localization = this,
        Writes = writes,
    };

    public void Log(string message)
    {
    }

    public void LogWarning(string message)
    {
    }

    public void LogError(string message)
    {
    }

    public string GetText(string key) => key;

    public bool HasKey(string key) => true;

    public string ExpandLineBreaks(string text) => text;

    public void Dispose() => Directory.Delete(PersistentDataPath, recursive: true);
}
