/*
 * Checks how an ActionMap gains actions, keeps the player's bindings and treats ids it does not
 * know, both on its own and through a running host's input. In the host tests, keys are set on the
 * TestHost and take effect at the next Step, so each expectation depends on the steps before it.
 */
using Strongbox.Engine.Input;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Input;

/// <summary>The map is keyed by ids: it starts with the engine's own actions and takes a game's on top.</summary>
public sealed class ActionIdMapTests
{
    private static readonly ActionId Wave = new("Wave");

    [Fact]
    public void A_new_map_knows_only_the_menu_and_window_actions()
    {
        // The comparison is ordered, so adding, removing or moving a built-in action means
        // changing this list.
        Assert.Equal(
            ["Submit", "Cancel", "NavigateUp", "NavigateDown", "NavigateLeft", "NavigateRight", "StatsOverlay", "Screenshot",
                "Fullscreen", "WalkableMap", "SaveReplay"],
            new ActionMap().Actions.Select(a => a.Name));
    }

    [Fact]
    public void An_action_defined_after_play_began_is_read_from_the_next_frame_and_the_old_ones_keep_their_edges()
    {
        using var t = TestHost.ForScene(_ => { });
        var input = t.Host.Input;
        t.Hold(Key.Enter);
        t.Step();
        Assert.True(input.WasPressed(EngineActions.Submit));

        input.Bindings.Define([new ActionBinding(Wave, [Key.H], [], [])]);
        // Defining the action reads nothing by itself; Wave can become held at the following step.
        Assert.False(input.IsHeld(Wave));
        t.Hold(Key.H);
        t.Step();
        Assert.True(input.WasPressed(Wave));
        Assert.True(input.IsHeld(EngineActions.Submit));
        // Enter has been down since the earlier frame, so Submit is held but not newly pressed;
        // redefining must not reset that memory.
        Assert.False(input.WasPressed(EngineActions.Submit));
    }

    [Fact]
    public void A_second_definition_keeps_the_players_binding_and_defaults_come_from_the_first()
    {
        var map = new ActionMap([new ActionBinding(Wave, [Key.H], [], [])]);
        map.Bind(Wave, InputCode.Of(Key.J));
        // The player's J survives this second definition, and restoring gives H from the first
        // one, not K.
        map.Define([new ActionBinding(Wave, [Key.K], [], [])]);
        Assert.Equal("J", map.DisplayNames(Wave, pad: false));
        map.RestoreDefault(Wave, pad: false);
        Assert.Equal("H", map.DisplayNames(Wave, pad: false));
    }

    [Fact]
    public void An_unknown_action_is_never_held_and_ignores_binding()
    {
        using var t = TestHost.ForScene(_ => { });
        var input = t.Host.Input;
        // Binding does not add an action: Wave stays unknown and has no codes afterwards.
        input.Bindings.Bind(Wave, InputCode.Of(Key.H));
        t.Hold(Key.H);
        t.Step();
        Assert.False(input.IsHeld(Wave) || input.WasPressed(Wave));
        Assert.Empty(input.Bindings.Codes(Wave, pad: false));
        Assert.False(input.Bindings.Knows(Wave));
    }

    [Fact]
    public void Walking_and_the_focus_loss_press_wait_until_a_game_names_their_actions()
    {
        using var t = TestHost.ForScene(_ => { });
        var input = t.Host.Input;
        input.Bindings.Define([new ActionBinding(Wave, [Key.H], [], [])]);
        t.Hold(Key.Up);
        t.Input.LoseFocus();
        t.Step();
        // Up is held, but no move actions are named yet, so there is no movement.
        Assert.Equal(0f, input.Move.Y);
        Assert.True(input.FocusLostThisFrame);
        Assert.False(input.WasPressed(Wave));

        input.MoveActions = (EngineActions.NavigateUp, EngineActions.NavigateDown, EngineActions.NavigateLeft, EngineActions.NavigateRight);
        input.FocusLossAction = Wave;
        // Focus is lost anew, since the earlier loss belonged to the earlier frame; Wave now
        // counts as pressed with H never held.
        t.Input.LoseFocus();
        t.Step();
        Assert.Equal(1f, input.Move.Y);
        Assert.True(input.WasPressed(Wave));
    }
}
