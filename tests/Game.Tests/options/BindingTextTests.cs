/*
 * Checks that a hint template has its action names replaced by the inputs bound to them, for
 * keyboard and mouse as well as for the pad, and that showing the hint again picks up new
 * bindings.
 */
using Strongbox.Engine.Input;
using Strongbox.Engine.UI;
using Strongbox.Game.Tutorial;
using Strongbox.ShooterKit.Input;

namespace Strongbox.Game.Tests.Options;

public sealed class BindingTextTests
{
    [Fact]
    public void Hints_name_the_bound_inputs_and_follow_a_rebinding_when_shown_again()
    {
        using var t = GameTestHost.ForScene(s =>
        {
            var text = s.CreateCanvas("Canvas").CreateText("Hint", "");
            text.GameObject.AddComponent<BoundText>().template = "{Fire}, or the {Fire.Pad}. Press {Reload} to reload.";
        });
        var hint = t.Get("Hint");
        Assert.Equal("Left mouse button, or the right trigger. Press R to reload.", hint.GetComponent<Text>()!.Value);

        t.Host.Input.Bindings.Bind(GameAction.Reload, InputCode.Of(Key.T));
        // A pad button replaces only the pad binding, so {Fire} still reads as the left mouse
        // button.
        t.Host.Input.Bindings.Bind(GameAction.Fire, InputCode.Of(GamepadButton.RightBumper));
        // Switching the object off and on makes the template be filled in again with the current
        // bindings.
        hint.SetActive(false);
        hint.SetActive(true);

        Assert.Equal("Left mouse button, or the right bumper. Press T to reload.", hint.GetComponent<Text>()!.Value);
    }
}
