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

    public IPreferenceStore? Preferences { get; init; }

    /// <summary>The translations; the game's own tables when not given.</summary>
    public ILocalization? Localization { get; init; }

    public IDebugLog? Log { get; init; }

    public string SystemLanguage { get; init; } = "English";

    public DateTime WallClockStart { get; init; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
}
