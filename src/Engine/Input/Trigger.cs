namespace Strongbox.Engine.Input;

/// <summary>An analogue gamepad trigger used as a button.</summary>
public enum Trigger
{
    None,
    Left,
    Right,
}
