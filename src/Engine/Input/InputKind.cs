namespace Strongbox.Engine.Input;

/// <summary>Which device part an <see cref="InputCode"/> names.</summary>
public enum InputKind
{
    None,
    Key,
    Mouse,
    Pad,
    Trigger,
}
