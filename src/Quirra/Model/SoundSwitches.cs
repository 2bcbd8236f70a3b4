using Quirra.Platform.Services;

namespace Quirra.Model;

/// <summary>
/// The menu's music and sound switches. They live in the preference store rather than in the save
/// file, so turning the sound off never rewrites the player's record.
/// </summary>
public sealed class SoundSwitches(IPreferenceStore preferences)
{
    public const float DefaultMusicVolume = 1f;
    public const float DefaultSoundVolume = 0.7f;

    /// <summary>Below this a volume counts as switched off.</summary>
    private const float SilentBelow = 0.1f;

    public float GetMusicVolume() => preferences.GetFloat(PreferenceKeys.MusicVolume, DefaultMusicVolume);

    /// <summary>Turns the music off, or back on at full volume when it was (nearly) off; answers the new volume.</summary>
    public float SwitchMusicVolume() => Switch(PreferenceKeys.MusicVolume, DefaultMusicVolume);

    public float GetSoundVolume() => preferences.GetFloat(PreferenceKeys.SoundVolume, DefaultSoundVolume);

    /// <summary>Turns the effects off, or back on at their usual 0.7 when they were (nearly) off; answers the new volume.</summary>
    public float SwitchSoundVolume() => Switch(PreferenceKeys.SoundVolume, DefaultSoundVolume);

    private float Switch(string key, float onVolume)
    {
        var volume = preferences.GetFloat(key, onVolume) < SilentBelow ? onVolume : 0f;
        preferences.SetFloat(key, volume);
        return volume;
    }
}
