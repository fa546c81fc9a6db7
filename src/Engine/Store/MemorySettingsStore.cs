namespace Strongbox.Engine.Store;

/// <summary>A store that lives only as long as the object; for tests.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly SettingsMap map = new();

    public int GetInt(string key) => map.GetInt(key);

    public float GetFloat(string key) => map.GetFloat(key);

    public string GetString(string key) => map.GetString(key);

    public bool Contains(string key) => map.TryGet(key, out _);

    public void SetInt(string key, int value) => map.Set(key, SettingValue.Of(value));

    public void SetFloat(string key, float value) => map.Set(key, SettingValue.Of(value));

    public void SetString(string key, string value) => map.Set(key, SettingValue.Of(value ?? ""));

    public void Dispose() { }
}
