using Quirra.Platform.Scene;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;

namespace Quirra.Model;

/// <summary>The platform services the model needs, handed over once when it is built.</summary>
public sealed class ModelServices
{
    /// <summary>Where the save file lives: <see cref="IDataFolders.PersistentDataPath"/>.</summary>
    public required IDataFolders Folders { get; init; }

    /// <summary>"TutorialSeen", the volume switches and levels, the comfort settings.</summary>
    public required IPreferenceStore Preferences { get; init; }

    public required IDebugLog Log { get; init; }

    /// <summary>Stamps the name of a save file that had to be set aside.</summary>
    public required IWallClock WallClock { get; init; }

    /// <summary>Item and perk names and descriptions.</summary>
    public required ILocalization Localization { get; init; }

    /// <summary>Whether the system asks for less motion: the reduced-motion setting's default.</summary>
    public bool SystemPrefersReducedMotion { get; init; }

    /// <summary>How the save file is written; atomic replacement unless a test stands in a failing disk.</summary>
    public IFileWriter FileWriter { get; init; } = AtomicFileWriter.Instance;

    /// <summary>
    /// When the save file is written: once at the end of the frame in which the record changed, however
    /// many changes the frame made; without it (a test of the model alone), at every change.
    /// </summary>
    public FrameWrites? Writes { get; init; }

    /// <summary>How the save file is read; only what is safe to open, unless a test stands in a file that refuses.</summary>
    public IFileReader FileReader { get; init; } = SafeFileReader.Instance;

    /// <summary>The model's share of a world's platform services.</summary>
    public static ModelServices From(PlatformServices services) => new()
    {
        Folders = services.Folders,
        Preferences = services.Preferences,
        Log = services.Log,
        WallClock = services.WallClock,
        Localization = services.Localization,
        SystemPrefersReducedMotion = services.SystemPrefersReducedMotion,
    };

    /// <summary>The model's share of a world: its platform services, and its frames for saving.</summary>
    public static ModelServices From(World world) => new()
    {
        Folders = world.Services.Folders,
        Preferences = world.Services.Preferences,
        Log = world.Services.Log,
        WallClock = world.Services.WallClock,
        Localization = world.Services.Localization,
        SystemPrefersReducedMotion = world.Services.SystemPrefersReducedMotion,
        Writes = world.Writes,
    };
}
