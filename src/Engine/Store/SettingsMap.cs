namespace Strongbox.Engine.Store;

/// <summary>
/// The in-memory side of every store: typed reads with the 0 / 0.0 / "" fallback for absent
/// keys and for keys written with another type.
/// </summary>
internal sealed class SettingsMap
{
    private readonly Dictionary<string, SettingValue> values = new(StringComparer.Ordinal);

    public int Count => values.Count;

    public IEnumerable<KeyValuePair<string, SettingValue>> Entries => values;

    public int GetInt(string key) =>
        values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.Int : 0;

    public float GetFloat(string key) =>
        values.TryGetValue(key, out var v) && v.Kind == SettingKind.Float ? v.Float : 0f;

    public string GetString(string key) =>
        values.TryGetValue(key, out var v) && v.Kind == SettingKind.String ? v.Text : "";

    public bool TryGet(string key, out SettingValue value) => values.TryGetValue(key, out value);

    public void Set(string key, SettingValue value) => values[key] = value;

    /// <summary>Every value sorted by key, so two equal maps list the same way whatever order they were written in.</summary>
    public IReadOnlyList<StoredSetting> Snapshot()
    {
        var list = new List<StoredSetting>(values.Count);
        SnapshotInto(list);
        return list;
    }

    public void SnapshotInto(List<StoredSetting> list)
    {
        list.Clear();
        foreach (var (key, v) in values) list.Add(new StoredSetting(key, v.Kind, v.Int, v.Float, v.Text));
        list.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
    }
}
