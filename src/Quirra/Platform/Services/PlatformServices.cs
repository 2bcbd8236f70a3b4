using Quirra.Platform.Audio;
using Quirra.Platform.Services.Headless;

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

    /// <summary>
    /// The language asked for when the game was started (the desktop's --lang), or null. For this run it
    /// wins over the system's language and over the one the player chose on the menu.
    /// </summary>
    public string? AskedLanguage { get; init; }

    /// <summary>Whether the game runs on a desktop computer rather than a phone.</summary>
    public bool IsDesktop { get; init; } = true;

    /// <summary>Which platform's identifiers and names the advertising and game services take.</summary>
    public ServicePlatform ServicePlatform { get; init; } = ServicePlatform.Desktop;

    /// <summary>Banner and rewarded adverts; a scripted stand-in unless the host brings its own.</summary>
    public IAdvertising Advertising { get; init; } = new ScriptedAdvertising();

    /// <summary>Sign-in, achievements and leaderboards; a scripted stand-in unless the host brings its own.</summary>
    public ISocialPlatform Social { get; init; } = new ScriptedSocialPlatform();

    /// <summary>Where shared screenshots go; a recorder unless the host brings its own.</summary>
    public IShareSheet ShareSheet { get; init; } = new RecordingShareSheet();

    /// <summary>The window's fullscreen switch, where the host has one (none headless, none on a phone).</summary>
    public IDisplayMode? DisplayMode { get; init; }

    /// <summary>
    /// Whether the system asks programs for less motion, where the host can read it; the reduced-motion
    /// setting starts from it until the player chooses.
    /// </summary>
    public bool SystemPrefersReducedMotion { get; init; }

    /// <summary>Reads the drawn screen into a PNG; a blank picture unless the host brings its own.</summary>
    public IScreenCapture ScreenCapture { get; init; } = new BlankScreenCapture();
}
