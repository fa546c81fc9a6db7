namespace Strongbox.Engine.Store;

/// <summary>A store that can list everything it holds, in ordinal key order.</summary>
public interface ISettingsSnapshot
{
    IReadOnlyList<StoredSetting> Snapshot();
}
