/*
 * Keeps ints and floats in separate dictionaries, and each setter removes the key from the other
 * one, so a key holds one type at a time.
 */
using Quirra.Platform.Services;

namespace Quirra.Platform.Storage;

/// <summary>Preferences kept in memory only: for tests and the headless host.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        ints[key] = value;
    }

    /// <summary>
    /// Nothing is converted between types: after SetInt("volume", 5), GetFloat("volume", 1f)
    /// returns 1, although HasKey("volume") is true.
    /// </summary>
    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetFloat(string key, float value)
    {
        ints.Remove(key);
        floats[key] = value;
    }
}
