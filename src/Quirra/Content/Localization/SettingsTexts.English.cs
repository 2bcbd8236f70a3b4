/*
 * Pairs each key of the settings card with its English label, under the same keys as the Spanish
 * half of this class.
 */
namespace Quirra.Content.Localization;

/// <summary>The settings card.</summary>
public static partial class SettingsTexts
{
    /// <summary>
    /// The value of language_name is the language's name in itself, so it differs by table. The
    /// pace note states a game rule in words, so it must change whenever that rule does.
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["settings_title"] = "Settings",
        ["settings_language"] = "Language",
        ["language_name"] = "English",
        ["settings_music"] = "Music",
        ["settings_effects"] = "Sound effects",
        ["settings_interface_scale"] = "Interface size",
        ["settings_reduced_motion"] = "Reduced motion",
        ["settings_pace"] = "Game pace",
        ["settings_pace_note"] = "Below 100 % a game is relaxed: it earns coins but sets no records and stays off the leaderboard.",
        ["settings_fullscreen"] = "Fullscreen",
        ["settings_on"] = "On",
        ["settings_off"] = "Off",
    };
}
