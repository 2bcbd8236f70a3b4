using Quirra.Model;
using Quirra.Model.Save;
using Quirra.Platform.Storage;

namespace Quirra.Tests.Model.Support;

/// <summary>The services a model needs, over a data folder of its own.</summary>
public sealed class ModelWorld : IDisposable
{
    public TempDataFolder Folder { get; } = new();

    public MemoryPreferenceStore Preferences { get; } = new();

    public RecordingLog Log { get; } = new();

    public FixedClock Clock { get; } = new(new DateTime(2024, 3, 9, 14, 5, 7, DateTimeKind.Utc));

    public IFileWriter FileWriter { get; set; } = AtomicFileWriter.Instance;

    /// <summary>The frames the model saves at the end of; none (a save at every change) unless a test sets them.</summary>
    public FrameWrites? Writes { get; set; }

    public IFileReader FileReader { get; set; } = SafeFileReader.Instance;

    public string SaveFilePath => Folder.SaveFilePath;

    public ModelServices Services => new()
    {
        Folders = Folder,
        Preferences = Preferences,
        Log = Log,
        WallClock = Clock,
        Localization = new KeyEchoLocalization(),
        FileWriter = FileWriter,
        Writes = Writes,
        FileReader = FileReader,
    };

    public PlayerDataWrapper OpenWrapper() => new(Services);

    public void PlaceSaveFile(byte[] bytes) => File.WriteAllBytes(SaveFilePath, bytes);

    public void Dispose() => Folder.Dispose();
}
