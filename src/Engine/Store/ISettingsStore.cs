namespace Strongbox.Engine.Store;

/// <summary>
/// Persistent key-value settings. Keys are case-sensitive; an absent key, or a key written
/// with another type, reads as 0, 0.0 or "". Reads never touch the disk.
/// </summary>
public interface ISettingsStore : IDisposable
{
    int GetInt(string key);
    float GetFloat(string key);
    string GetString(string key);
    /// <summary>Whether a value of any type is stored under the key, for settings whose default is not 0.</summary>
    bool Contains(string key);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
}
