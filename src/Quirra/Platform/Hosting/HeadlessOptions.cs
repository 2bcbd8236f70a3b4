using Quirra.Platform.Localization;
using Quirra.Platform.Services;

namespace Quirra.Platform.Hosting;

/// <summary>How a headless world is set up. Every field has a deterministic default.</summary>
public sealed class HeadlessOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Game and real seconds per frame.</summary>
    public float FrameTime { get; init; } = 1f / 60f;

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;

    /// <summary>The persistent data folder; a new temporary folder when not given.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The temporary cache folder; a "cache" folder inside the data folder when not given.</summary>
    public string? CacheDirectory { get; init; }

    public IPreferenceStore? Preferences { get; init; }

    /// <summary>The translations; the game's own tables when not given.</summary>
    /// <summary>The translations; <see cref="DefaultLocalization"/> makes them when not given.</summary>
    public ILocalization? Localization { get; init; }

    /// <summary>
    /// Makes the translations of a host given none. The runtime knows no texts of its own (a key reads as
    /// itself); whoever composes the game, a test run for one, may hand in the game's tables here once.
    /// </summary>
    public static Func<ILocalization> DefaultLocalization { get; set; } =
        () => new TableLocalization("English", new Dictionary<string, string>());

    public IDebugLog? Log { get; init; }

    public string SystemLanguage { get; init; } = "English";

    /// <summary>The language asked for at start, winning over the stored choice (see <see cref="PlatformServices.AskedLanguage"/>).</summary>
    public string? AskedLanguage { get; init; }

    /// <summary>Which platform's configuration the advertising and game services take.</summary>
    public ServicePlatform ServicePlatform { get; init; } = ServicePlatform.Desktop;

    /// <summary>The advertising service; a <see cref="Services.Headless.ScriptedAdvertising"/> when not given.</summary>
    public IAdvertising? Advertising { get; init; }

    /// <summary>The game services; a <see cref="Services.Headless.ScriptedSocialPlatform"/> when not given.</summary>
    public ISocialPlatform? Social { get; init; }

    public IShareSheet? ShareSheet { get; init; }

    /// <summary>The screen reader; a blank picture of the screen's size when not given.</summary>
    public IScreenCapture? ScreenCapture { get; init; }

    /// <summary>A fullscreen switch to stand in for a window's; none by default, as a headless run has no window.</summary>
    public IDisplayMode? DisplayMode { get; init; }

    /// <summary>Whether the stand-in system asks for less motion.</summary>
    public bool SystemPrefersReducedMotion { get; init; }

    public DateTime WallClockStart { get; init; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The calendar clock the game's services see; the host's <see cref="FixedWallClock"/> at
    /// <see cref="WallClockStart"/> when not given. A run on a real data folder hands in the real
    /// clock, so what it stamps there (a set-aside save file, a leaderboard entry) carries the real date.
    /// </summary>
    public IWallClock? WallClock { get; init; }
}
