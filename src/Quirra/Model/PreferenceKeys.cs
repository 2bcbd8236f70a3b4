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
}
