namespace Strongbox.Engine.Store;

/// <summary>One key of a store with the type it was written as; a replay's copy of the settings.</summary>
public readonly record struct StoredSetting(string Key, SettingKind Kind, int Int, float Float, string Text);
