namespace Strongbox.Engine.Store;

/// <summary>A store that lives only as long as the object; for tests.</summary>
public sealed class MemorySettingsStore : ISettingsStore, ISettingsSnapshot
{
    private readonly SettingsMap map = new();

    public int GetInt(string key) => map.GetInt(key);

    public float GetFloat(string key) => map.GetFloat(key);

    public string GetString(string key) => map.GetString(key);


    public void SetInt(string key, int value) => map.Set(key, SettingValue.Of(value));

    public void SetFloat(string key, float value) => map.Set(key, SettingValue.Of(value));

    public void SetString(string key, string value) => map.Set(key, SettingValue.Of(value ?? ""));

    public bool HasKey(string key) => map.TryGet(key, out _);

    public IReadOnlyList<StoredSetting> Snapshot() => map.Snapshot();

    public void SnapshotInto(List<StoredSetting> into) => map.SnapshotInto(into);

    /// <summary>A store holding exactly these values, for a replay that must not touch the player's own file.</summary>
    public static MemorySettingsStore From(IEnumerable<StoredSetting> values)
    {
        var store = new MemorySettingsStore();
        foreach (var v in values)
        {
            switch (v.Kind)
            {
                case SettingKind.Int: store.SetInt(v.Key, v.Int); break;
                case SettingKind.Float: store.SetFloat(v.Key, v.Float); break;
                case SettingKind.String: store.SetString(v.Key, v.Text); break;
            }
        }
        return store;
    }

    public void Dispose() { }
}
