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
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);

    /// <summary>Whether anything was ever written under the key, of any type.</summary>
    bool HasKey(string key) => false;
}
