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
    bool HasKey(string key);

    /// <summary>
    /// Groups the writes made until the batch is disposed into one transaction: a crash leaves
    /// all of them in the file or none. Reads see each value at once, as without a batch.
    /// Batches nest; only the outermost one writes.
    /// </summary>
    StoreBatch BeginBatch() => StoreBatch.None;

    /// <summary>Why progress cannot be saved right now ("the disk is full"), or null while it is being saved.</summary>
    string? SaveProblem => null;

    /// <summary>Tries again to save what could not be saved earlier; cheap when there is nothing to do.</summary>
    void RetrySaving() { }
}
