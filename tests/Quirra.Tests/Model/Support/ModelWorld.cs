using Quirra.Model;
using Quirra.Model.Artwork;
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

    /// <summary>A model over this folder with the shipped items and no artwork: the save file is read or created.</summary>
    public PlayerModel OpenModel() => new(PlainCatalogues(), Services);

    /// <summary>The shipped items, and no backgrounds or colours: all a model of the record alone needs.</summary>
    public static ModelCatalogues PlainCatalogues() => new()
    {
        Items = DefaultCatalogues.CreateItemDataList(),
        Backgrounds = new BackgroundDataList { Backgrounds = [] },
        Colors = new ColorListList { Colors = [] },
        ImmunityColor = new ColorList { ColorName = "Immune", ShapeSprites = [] },
    };

    public void PlaceSaveFile(byte[] bytes) => File.WriteAllBytes(SaveFilePath, bytes);

    public void Dispose() => Folder.Dispose();
}
