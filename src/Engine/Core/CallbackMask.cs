namespace Strongbox.Engine.Core;

/// <summary>Which per-frame callbacks a component type overrides, so the loop visits only those.</summary>
[Flags]
internal enum CallbackMask
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    Gui = 8,
}
