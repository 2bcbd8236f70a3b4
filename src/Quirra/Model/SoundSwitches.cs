using Quirra.Platform.Services;

namespace Quirra.Model;

/// <summary>
/// The menu's music and sound switches and the settings' volume levels. They live in the preference store
/// rather than in the save file, so turning the sound off never rewrites the player's record.
/// </summary>
/// <remarks>
/// The volume the game plays at is kept as it always was ("MusicVolume", "SoundVolume": 0 while switched
/// off). A level is that volume in tenths; the level last chosen above 0 is kept beside it ("MusicLevel",
/// "SoundLevel"), and a switch turned back on returns to it, so the switch and the level always agree.
/// </remarks>
public sealed class SoundSwitches(IPreferenceStore preferences)
{
    public const float DefaultMusicVolume = 1f;
    public const float DefaultSoundVolume = 0.7f;

    /// <summary>The loudest level; a level is a tenth of full volume.</summary>
    public const int MaxLevel = 10;

    /// <summary>Below this a volume counts as switched off.</summary>
    private const float SilentBelow = 0.1f;

    public float GetMusicVolume() => preferences.GetFloat(PreferenceKeys.MusicVolume, DefaultMusicVolume);

    /// <summary>Turns the music off, or back on at its last level (full volume at first) when it was (nearly) off; answers the new volume.</summary>
    public float SwitchMusicVolume() => Switch(PreferenceKeys.MusicVolume, PreferenceKeys.MusicLevel, DefaultMusicVolume);

    public float GetSoundVolume() => preferences.GetFloat(PreferenceKeys.SoundVolume, DefaultSoundVolume);

    /// <summary>Turns the effects off, or back on at their last level (the usual 0.7 at first) when they were (nearly) off; answers the new volume.</summary>
    public float SwitchSoundVolume() => Switch(PreferenceKeys.SoundVolume, PreferenceKeys.SoundLevel, DefaultSoundVolume);

    /// <summary>The music's volume in tenths, 0 while switched off.</summary>
    public int GetMusicLevel() => LevelOf(GetMusicVolume());

    /// <summary>The effects' volume in tenths, 0 while switched off.</summary>
    public int GetSoundLevel() => LevelOf(GetSoundVolume());

    /// <summary>Sets the music's level (0 switches it off); answers the new volume.</summary>
    public float SetMusicLevel(int level) => SetLevel(PreferenceKeys.MusicVolume, PreferenceKeys.MusicLevel, level);

    /// <summary>Sets the effects' level (0 switches them off); answers the new volume.</summary>
    public float SetSoundLevel(int level) => SetLevel(PreferenceKeys.SoundVolume, PreferenceKeys.SoundLevel, level);

    /// <summary>The volume of a level: its tenths of full volume.</summary>
    public static float VolumeOf(int level) => Math.Clamp(level, 0, MaxLevel) / (float)MaxLevel;

    /// <summary>The nearest level to a stored volume; one too quiet to hear is 0.</summary>
    public static int LevelOf(float volume) =>
        !float.IsFinite(volume) || volume < SilentBelow ? 0 : Math.Clamp((int)MathF.Round(volume * MaxLevel), 1, MaxLevel);

    private float Switch(string volumeKey, string levelKey, float onVolume)
    {
        var volume = preferences.GetFloat(volumeKey, onVolume) < SilentBelow ? OnVolume(levelKey, onVolume) : 0f;
        preferences.SetFloat(volumeKey, volume);
        return volume;
    }

    /// <summary>The volume a switch turns back on at: the last level chosen, or the usual volume when none was.</summary>
    private float OnVolume(string levelKey, float usual)
    {
        var level = preferences.GetInt(levelKey, 0);
        return level is > 0 and <= MaxLevel ? VolumeOf(level) : usual;
    }

    private float SetLevel(string volumeKey, string levelKey, int level)
    {
        level = Math.Clamp(level, 0, MaxLevel);
        var volume = VolumeOf(level);
        if (level > 0)
        {
            preferences.SetInt(levelKey, level);
        }

        preferences.SetFloat(volumeKey, volume);
        return volume;
    }
}
