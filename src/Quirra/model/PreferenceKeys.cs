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
}
