/*
 * Keeps integers and floats in two dictionaries; each setter removes the key from the other, so a
 * key holds one type at a time.
 */
namespace CoopFamily.Platform.Storage;

/// <summary>A store that lives in memory only: tests, and runs that must not touch the player's saves.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> ints = [];
    private readonly Dictionary<string, float> floats = [];

    public int GetInt(string key) => ints.GetValueOrDefault(key);

    /// <summary>
    /// A key last set as a float has no entry here, so it gives the default.
    /// </summary>
    public int GetInt(string key, int defaultValue) => ints.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        ints[key] = value;
    }

    public float GetFloat(string key) => floats.GetValueOrDefault(key);

    public void SetFloat(string key, float value)
    {
        ints.Remove(key);
        floats[key] = value;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public void DeleteAll()
    {
        ints.Clear();
        // Without this, HasKey would still find the float keys.
        floats.Clear();
    }

    public void Flush() { }
}
