namespace Strongbox.Engine.Input;

/// <summary>The keys, mouse buttons, pad buttons and triggers that hold one action.</summary>
public sealed record ActionBinding(
    ActionId Action,
    Key[] Keys,
    MouseButton[] MouseButtons,
    GamepadButton[] PadButtons,
    Trigger Trigger = Trigger.None,
    int WheelDirection = 0);
