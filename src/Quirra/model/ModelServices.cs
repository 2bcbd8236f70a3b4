using Quirra.Platform.Services;
using Quirra.Platform.Storage;

namespace Quirra.Model;

/// <summary>The platform services the model needs, handed over once when it is built.</summary>
public sealed class ModelServices
{
    /// <summary>Where the save file lives: <see cref="IDataFolders.PersistentDataPath"/>.</summary>
    public required IDataFolders Folders { get; init; }

    /// <summary>"TutorialSeen" and the two volume switches.</summary>
    public required IPreferenceStore Preferences { get; init; }

    public required IDebugLog Log { get; init; }

    /// <summary>Stamps the name of a save file that had to be set aside.</summary>
    public required IWallClock WallClock { get; init; }

    /// <summary>Item and perk names and descriptions.</summary>
    public required ILocalization Localization { get; init; }

    /// <summary>How the save file is written; atomic replacement unless a test stands in a failing disk.</summary>
    public IFileWriter FileWriter { get; init; } = AtomicFileWriter.Instance;

    /// <summary>The model's share of a world's platform services.</summary>
    public static ModelServices From(PlatformServices services) => new()
    {
        Folders = services.Folders,
        Preferences = services.Preferences,
        Log = services.Log,
        WallClock = services.WallClock,
        Localization = services.Localization,
    };
}
