namespace Strongbox.Engine.Store;

/// <summary>A store that can list everything it holds, in ordinal key order.</summary>
public interface ISettingsSnapshot
{
    IReadOnlyList<StoredSetting> Snapshot();

    /// <summary>The same list, written into <paramref name="into"/> in place of what it held.</summary>
    void SnapshotInto(List<StoredSetting> into);
}
