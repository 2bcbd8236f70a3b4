namespace Quirra.Platform.Services;

/// <summary>
/// The small integer/float key-value store for settings that live outside the save file
/// ("TutorialSeen", "MusicVolume", "SoundVolume"). Every write is persisted at once.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);
}
