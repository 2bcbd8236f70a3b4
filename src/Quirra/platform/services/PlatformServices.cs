using Quirra.Platform.Audio;

namespace Quirra.Platform.Services;

/// <summary>
/// The platform services a world is given by its host. The headless host fills every slot with a
/// deterministic stand-in; the desktop host with the real thing.
/// </summary>
public sealed class PlatformServices
{
    public required SoundManager Sound { get; init; }

    public required IPreferenceStore Preferences { get; init; }

    public required IDataFolders Folders { get; init; }

    public required IDebugLog Log { get; init; }

    public required IWallClock WallClock { get; init; }

    public required ILocalization Localization { get; init; }

    /// <summary>The system's language name in English ("English", "Spanish", "Catalan"...).</summary>
    public string SystemLanguage { get; init; } = "English";

    /// <summary>Whether the game runs on a desktop computer rather than a phone.</summary>
    public bool IsDesktop { get; init; } = true;
}
