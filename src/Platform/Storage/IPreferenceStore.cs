namespace CoopFamily.Platform.Storage;

/// <summary>
/// The saved-state store: integers and floats by key. Reads come from memory; a key never written (or deleted)
/// reads as 0. Writes are visible to the next read at once; durable stores put them on disk in the background.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>The stored integer, or 0 when absent.</summary>
    int GetInt(string key);

    /// <summary>The stored integer, or <paramref name="defaultValue"/> when absent.</summary>
    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    /// <summary>The stored float, or 0 when absent.</summary>
    float GetFloat(string key);

    void SetFloat(string key, float value);

    /// <summary>True when the key holds a value.</summary>
    bool HasKey(string key);

    /// <summary>Deletes every key.</summary>
    void DeleteAll();

    /// <summary>Puts every change made so far on disk before returning (at quit and scene loads). No-op in memory.</summary>
    void Flush();
}
