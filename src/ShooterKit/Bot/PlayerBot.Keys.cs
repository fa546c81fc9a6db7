using Strongbox.Engine.Input;

namespace Strongbox.ShooterKit.Bot;

// The bot's fingers go where the player's bindings are, read fresh each press (without making
// anything: it presses every frame), so a game the player rebound plays the same under the bot.
public sealed partial class PlayerBot
{
    private void Press(ActionId action)
    {
        var map = host.Input.Bindings;
        if (map.First(action, pad: false) is { IsValid: true } key) { Press(key); return; }
        if (map.For(action).WheelDirection is var wheel and not 0) { hands.Scroll(wheel); return; }
        if (map.First(action, pad: true) is { IsValid: true } button) Press(button);
    }

    private void Press(InputCode code)
    {
        switch (code.Kind)
        {
            case InputKind.Key: hands.Hold((Key)code.Value); break;
            case InputKind.Mouse: hands.Hold((MouseButton)code.Value); break;
            case InputKind.Pad: hands.Hold((GamepadButton)code.Value); break;
            case InputKind.Trigger:
                hands.GamepadConnected = true;
                if ((Trigger)code.Value == Trigger.Left) hands.LeftTrigger = 1f;
                else hands.RightTrigger = 1f;
                break;
        }
    }
}
