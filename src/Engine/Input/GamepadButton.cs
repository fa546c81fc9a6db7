namespace Strongbox.Engine.Input;

/// <summary>Gamepad buttons by position, so every pad layout maps the same way.</summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    LeftBumper,
    RightBumper,
    Back,
    Start,
    LeftStickPress,
    RightStickPress,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    Count,
}
