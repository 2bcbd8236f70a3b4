/*
 * Names the strings the settings card's template passes to ShopElements.Translate, and gathers
 * them into one list with three more keys that SettingsController declares.
 */
using Quirra.Menu.Settings;

namespace Quirra.Content.Settings;

/// <summary>The translation keys of the settings card.</summary>
public static class SettingsTextKeys
{
    public const string Title = "settings_title";
    public const string Language = "settings_language";
    public const string Music = "settings_music";
    public const string Effects = "settings_effects";
    public const string InterfaceScale = "settings_interface_scale";
    public const string ReducedMotion = "settings_reduced_motion";
    public const string Pace = "settings_pace";

    /// <summary>Under the pace: what a relaxed game gives up.</summary>
    public const string PaceNote = "settings_pace_note";

    public const string Fullscreen = "settings_fullscreen";

    /// <summary>
    /// Filled once, when the type is initialised. Nothing collects the constants by itself, so a
    /// key added above is missing from here until it is named too.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Title, Language, Music, Effects, InterfaceScale, ReducedMotion, Pace, PaceNote, Fullscreen,
        SettingsController.OnKey, SettingsController.OffKey, SettingsController.LanguageNameKey,
    ];
}
