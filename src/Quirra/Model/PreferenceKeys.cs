namespace Quirra.Model;

/// <summary>The settings kept in the platform's preference store rather than in the save file.</summary>
public static class PreferenceKeys
{
    /// <summary>Integer; 1 once the tutorial was completed or skipped. Reset to 0 with every new record.</summary>
    public const string TutorialSeen = "TutorialSeen";

    /// <summary>Float; 1 when unset.</summary>
    public const string MusicVolume = "MusicVolume";

    /// <summary>Float; 0.7 when unset.</summary>
    public const string SoundVolume = "SoundVolume";

    /// <summary>
    /// Integer; the interface language the player chose on the menu: its place in the game's language list
    /// plus one (1 English, 2 Spanish). Unset or 0: the language follows the system's.
    /// </summary>
    public const string Language = "Language";

    /// <summary>Integer, 1 to 10; the music's level last chosen above 0, which the switch turns back on at. Unset: full volume.</summary>
    public const string MusicLevel = "MusicLevel";

    /// <summary>Integer, 1 to 10; the effects' level last chosen above 0, which the switch turns back on at. Unset: 0.7.</summary>
    public const string SoundLevel = "SoundLevel";

    /// <summary>Integer; the interface's size in percent, 75 to 200 in steps of 25. Unset: 100.</summary>
    public const string InterfaceScale = "InterfaceScale";

    /// <summary>Integer; 1 holds decorative motion still, 0 lets it move. Unset: what the system asks for.</summary>
    public const string ReducedMotion = "ReducedMotion";

    /// <summary>Integer; the pace games run at in percent, 70 to 100 in steps of 10 (below 100 a relaxed game). Unset: 100.</summary>
    public const string Pace = "Pace";
}
