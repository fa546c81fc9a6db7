namespace Strongbox.Engine.Store;

/// <summary>The type a setting was written with; the store file keeps it beside the value.</summary>
public enum SettingKind
{
    Int = 1,
    Float = 2,
    String = 3,
}
