/*
 * Lets a caller act just ahead of a write: the three setters run the callback with the key and
 * then forward, while reads, batches, retries and disposal go straight to the wrapped store.
 */
using Strongbox.Engine.Store;

namespace Strongbox.OutcomeCrashChild;

/// <summary>Passes everything to the real store and calls <paramref name="onSet"/> before each write the game makes.</summary>
internal sealed class CountingStore(ISettingsStore inner, Action<string> onSet) : ISettingsStore
{
    public int GetInt(string key) => inner.GetInt(key);

    public float GetFloat(string key) => inner.GetFloat(key);

    public string GetString(string key) => inner.GetString(key);

    public bool HasKey(string key) => inner.HasKey(key);

    public void SetInt(string key, int value)
    {
        // The callback comes first, so if it kills the process or throws, this write does not
        // reach the inner store.
        onSet(key);
        inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        onSet(key);
        inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        onSet(key);
        inner.SetString(key, value);
    }

    public StoreBatch BeginBatch() => inner.BeginBatch();

    public string? SaveProblem => inner.SaveProblem;

    public void RetrySaving() => inner.RetrySaving();

    public void Dispose() => inner.Dispose();
}
