/*
 * Checks changing the bindings and storing them by name. One test rebinds a live host's input and
 * walks with the new key; the others work on a fresh default map or on the input names alone, with
 * no host at all.
 */
using Strongbox.Engine.Input;
using Strongbox.ShooterKit.Input;

namespace Strongbox.ShooterKit.Tests.Input;

public sealed class RebindingTests
{
    [Fact]
    public void Walking_follows_rebound_keys_and_the_old_ones_stop()
    {
        using var t = KitTestHost.ForScene(_ => { });
        var input = t.Host.Input;
        ActionBindings.Install(input);
        input.Bindings.Bind(GameAction.MoveForward, InputCode.Of(Key.I));

        t.Hold(Key.W);
        t.Step();
        Assert.Equal(0f, input.Move.Y);
        t.Release(Key.W);
        t.Hold(Key.I);
        t.Step();
        Assert.Equal(1f, input.Move.Y);
    }

    /// <summary>
    /// A conflict is reported as the action that already owns the input, and null means the input
    /// can be used. Menu actions may overlap play actions, but Interact cannot take Escape from
    /// Pause, nor Jump the right trigger from Fire.
    /// </summary>
    [Fact]
    public void Menu_and_play_actions_may_share_an_input_but_two_play_actions_may_not()
    {
        var map = ActionBindings.NewMap();
        Assert.Null(map.ConflictWith(EngineActions.Cancel, InputCode.Of(Key.Escape)));   // Esc also pauses
        Assert.Null(map.ConflictWith(EngineActions.Submit, InputCode.Of(GamepadButton.South)));   // South also jumps
        Assert.Equal(GameAction.Pause, map.ConflictWith(GameAction.Interact, InputCode.Of(Key.Escape)));
        Assert.Equal(GameAction.Fire, map.ConflictWith(GameAction.Jump, InputCode.Of(Trigger.Right)));
    }

    [Fact]
    public void A_swap_keeps_the_other_actions_remaining_inputs()
    {
        var map = ActionBindings.NewMap();
        // Crouch starts with C and Left Ctrl. Jump takes C and hands over its own Space in return,
        // so Crouch ends with Space and Left Ctrl and neither action is left without a key.
        map.Bind(GameAction.Jump, InputCode.Of(Key.C), ConflictChoice.Swap);
        Assert.Equal("C", map.DisplayNames(GameAction.Jump, pad: false));
        Assert.Equal("Space / Left Ctrl", map.DisplayNames(GameAction.Crouch, pad: false));
        Assert.Equal("South (A)", map.DisplayNames(GameAction.Jump, pad: true));   // the pad side is untouched
    }

    /// <summary>
    /// Plain enum parsing in .NET accepts digits such as "12", so the stored text needs a stricter
    /// check. Names like Count, unknown words and empty text must be refused as well.
    /// </summary>
    [Theory]
    [InlineData("R", true)]
    [InlineData("MouseLeft", true)]
    [InlineData("PadSouth", true)]
    [InlineData("RightTrigger", true)]
    [InlineData("12", false)]
    [InlineData("Count", false)]
    [InlineData("PadCount", false)]
    [InlineData("Hyper", false)]
    [InlineData("", false)]
    public void Stored_names_read_back_only_when_they_name_a_real_input(string name, bool known)
    {
        Assert.Equal(known, InputCode.TryParse(name, out var code));
        // A name that is accepted must come back unchanged, so that saving and loading a binding
        // gives the same text.
        if (known) Assert.Equal(name, code.Name);
    }
}
