namespace Quirra.Content.Localization;

/// <summary>What the game-over screen's offer says while the rewarded video is asked for.</summary>
public static partial class AdvertTexts
{
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["ad_loading"] = "Loading the video...\\nPress Back (Esc) to cancel.",
        ["ad_unavailable"] = "No video is available right now.",
        ["ad_failed"] = "The video could not be played.",
    };
}
