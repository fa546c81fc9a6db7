/*
 * Checks how raw keys, mouse, pad and window focus become the shooter's actions under the default
 * bindings. Each test sets device state on an otherwise empty host and then steps it, because held
 * states, one-frame edges, movement and look are worked out per step. Reading the input before
 * that step would show the previous frame.
 */
using System.Numerics;
using Strongbox.Engine.Input;
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Input;

namespace Strongbox.ShooterKit.Tests.Input;

public sealed class ActionMapTests
{
    /// <summary>A host with nothing in it but the shooter's actions at their defaults.</summary>
    private static TestHost Empty()
    {
        var t = KitTestHost.ForScene(_ => { });
        ActionBindings.Install(t.Host.Input);
        return t;
    }

    /// <summary>
    /// An input may drive several actions, as Escape does for Pause and Cancel, and an action may
    /// have several inputs, as Crouch and OptionsMenu do.
    /// </summary>
    [Theory]
    [InlineData(Key.Space, "Jump")]
    [InlineData(Key.LeftControl, "Crouch")]
    [InlineData(Key.C, "Crouch")]
    [InlineData(Key.R, "Reload")]
    [InlineData(Key.E, "NextWeapon")]
    [InlineData(Key.Q, "PreviousWeapon")]
    [InlineData(Key.Digit6, "Weapon6")]
    [InlineData(Key.Escape, "Pause")]
    [InlineData(Key.Escape, "Cancel")]
    [InlineData(Key.M, "OptionsMenu")]
    [InlineData(Key.Tab, "OptionsMenu")]
    [InlineData(Key.F12, "Screenshot")]
    [InlineData(Key.F3, "StatsOverlay")]
    [InlineData(Key.F, "Interact")]
    [InlineData(Key.Enter, "Submit")]
    public void A_key_press_is_held_with_one_frame_edges(Key key, string name)
    {
        var action = new ActionId(name);
        using var t = Empty();
        var input = t.Host.Input;

        // Follows one key through four frames: pressed and held, held only, released, then
        // nothing. Each edge lasts exactly one step, so code that polls once per frame sees it
        // once.
        t.Hold(key);
        t.Step();
        Assert.True(input.IsHeld(action));
        Assert.True(input.WasPressed(action));

        t.Step();
        Assert.True(input.IsHeld(action));
        Assert.False(input.WasPressed(action));

        t.Release(key);
        t.Step();
        Assert.False(input.IsHeld(action));
        Assert.True(input.WasReleased(action));

        t.Step();
        Assert.False(input.WasReleased(action));
    }

    [Fact]
    public void Either_of_two_keys_holds_an_action_until_both_are_released()
    {
        using var t = Empty();
        t.Hold(Key.C);
        t.Step();
        // Control goes down in the same frame as C comes up. The action is held before and after,
        // so there is neither a press nor a release, and a crouch would not flicker.
        t.Hold(Key.LeftControl);
        t.Release(Key.C);
        t.Step();
        Assert.True(t.Host.Input.IsHeld(GameAction.Crouch));
        Assert.False(t.Host.Input.WasPressed(GameAction.Crouch));
        Assert.False(t.Host.Input.WasReleased(GameAction.Crouch));
    }

    [Fact]
    public void Mouse_buttons_fire_and_aim_and_the_wheel_pulses_weapon_changes()
    {
        using var t = Empty();
        var input = t.Host.Input;
        t.Input.Hold(MouseButton.Left);
        t.Input.Hold(MouseButton.Right);
        // A wheel turn has no held state of its own: scrolling up counts as a NextWeapon press for
        // that one frame, scrolling down as PreviousWeapon.
        t.Input.Scroll(1f);
        t.Step();
        Assert.True(input.IsHeld(GameAction.Fire) && input.IsHeld(GameAction.Aim));
        Assert.True(input.PointerPressed);
        Assert.True(input.WasPressed(GameAction.NextWeapon));
        Assert.False(input.WasPressed(GameAction.PreviousWeapon));
        Assert.Equal(1f, input.WheelScroll);

        // Each turn of the wheel is its own press, even on consecutive frames.
        t.Input.Scroll(-1f);
        t.Step();
        Assert.True(input.WasPressed(GameAction.PreviousWeapon));
        t.Input.Scroll(-1f);
        t.Step();
        Assert.True(input.WasPressed(GameAction.PreviousWeapon));
        // No scroll was queued for this frame, so both the press and the wheel value drop back.
        t.Step();
        Assert.False(input.WasPressed(GameAction.PreviousWeapon));
        Assert.Equal(0f, input.WheelScroll);
    }

    [Theory]
    [InlineData(GamepadButton.South, "Jump")]
    [InlineData(GamepadButton.East, "Crouch")]
    [InlineData(GamepadButton.West, "Reload")]
    [InlineData(GamepadButton.North, "NextWeapon")]
    [InlineData(GamepadButton.RightBumper, "NextWeapon")]
    [InlineData(GamepadButton.LeftBumper, "PreviousWeapon")]
    [InlineData(GamepadButton.LeftStickPress, "Run")]
    [InlineData(GamepadButton.Start, "Pause")]
    [InlineData(GamepadButton.Back, "OptionsMenu")]
    [InlineData(GamepadButton.DpadUp, "NavigateUp")]
    [InlineData(GamepadButton.DpadRight, "NavigateRight")]
    public void Pad_buttons_hold_their_actions(GamepadButton button, string name)
    {
        var action = new ActionId(name);
        using var t = Empty();
        t.Input.Hold(button);
        t.Step();
        Assert.True(t.Host.Input.WasPressed(action));
    }

    [Fact]
    public void Pad_input_counts_only_while_a_pad_is_connected_and_triggers_need_half_a_pull()
    {
        using var t = Empty();
        var input = t.Host.Input;
        t.Input.Hold(GamepadButton.South);
        // The two pulls sit on either side of the half-way point: 0.4 does not fire, 0.6 does aim.
        t.Input.RightTrigger = 0.4f;
        t.Input.LeftTrigger = 0.6f;
        t.Step();
        Assert.False(input.IsHeld(GameAction.Fire));
        Assert.True(input.IsHeld(GameAction.Aim));
        Assert.True(input.IsHeld(GameAction.Jump));

        // South is still held down here. Losing the pad must end the action with a proper release
        // edge, or the jump would stay held with no way to let go.
        t.Input.GamepadConnected = false;
        t.Step();
        Assert.False(input.IsHeld(GameAction.Jump));
        Assert.True(input.WasReleased(GameAction.Jump));
    }

    /// <summary>
    /// The dead zone applies to the stick's length, and what lies beyond it is stretched back to
    /// the full range: (0.575 - 0.15) / (1 - 0.15) = 0.5. The corner (1, 1) has length 1.414 and is
    /// scaled to 1, which gives 0.7071 on each axis.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]        // inside the dead zone
    [InlineData(0.15f, 0f, 0f, 0f)]       // on its edge
    [InlineData(0.575f, 0f, 0.5f, 0f)]    // half way out of it
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(1f, 1f, 0.7071f, 0.7071f)] // a square gate's corner is cut back to length 1
    public void Left_stick_moves_with_a_radial_dead_zone(float x, float y, float mx, float my)
    {
        using var t = Empty();
        t.Input.SetSticks(new Vector2(x, y), Vector2.Zero);
        t.Step();
        Assert.Equal(mx, t.Host.Input.Move.X, 3);
        Assert.Equal(my, t.Host.Input.Move.Y, 3);
    }

    [Fact]
    public void Keys_move_and_a_diagonal_is_normalised()
    {
        using var t = Empty();
        t.Hold(Key.W);
        t.Hold(Key.D);
        t.Step();
        Assert.Equal(1f, t.Host.Input.Move.Length(), 4);
        Assert.True(t.Host.Input.Move.X > 0 && t.Host.Input.Move.Y > 0);
        t.Release(Key.W);
        // D is still held, so right and left cancel out and the movement is exactly zero.
        t.Hold(Key.Left);
        t.Step();
        Assert.Equal(Vector2.Zero, t.Host.Input.Move);
    }

    [Fact]
    public void Look_takes_mouse_motion_only_while_captured_and_the_stick_on_real_time()
    {
        using var t = Empty();
        var input = t.Host.Input;
        // This motion arrives before the look is captured and must be dropped, not saved up: the
        // same motion after capture gives 10 times the sensitivity, not 20.
        t.Input.MoveMouse(new Vector2(10f, 4f));
        t.Step();
        Assert.Equal(Vector2.Zero, input.Look);

        input.LookCaptured = true;
        // The cursor locks as soon as the property is set, without waiting for a step.
        Assert.Equal(CursorLockMode.Locked, input.Cursor.LockState);
        t.Input.MoveMouse(new Vector2(10f, 4f));
        t.Step();
        Assert.Equal(10f * input.MouseSensitivity, input.Look.X, 4);
        Assert.Equal(-4f * input.MouseSensitivity, input.Look.Y, 4); // mouse down looks down
        // Mouse look belongs to one frame, so with no new motion it returns to zero.
        t.Step();
        Assert.Equal(Vector2.Zero, input.Look);

        // The stick still turns while the game is frozen.
        t.Host.Time.TimeScale = 0f;
        t.Input.SetSticks(Vector2.Zero, new Vector2(0f, 1f));
        // A full push for 0.1 s of real time turns by a tenth of the stick speed. Scaled time
        // would give zero here, and the stick could not be used during a pause.
        t.Step(0.1f);
        Assert.Equal(input.StickLookSpeed * 0.1f, input.Look.Y, 3);
    }

    [Fact]
    public void Tap_gives_one_press_per_call()
    {
        using var t = Empty();
        var presses = 0;
        // Counts from inside a component's Update, so it measures the presses game code gets to
        // see, not the input state left after Tap returns.
        t.Host.CreateObject("Counter").AddComponent(new PressCounter(() => presses++));
        t.Tap(Key.Space);
        t.Tap(Key.Space);
        // Two presses are only possible if Tap also lets the key go; a key that stayed down would
        // give one press and then just a hold.
        Assert.Equal(2, presses);
    }

    /// <summary>
    /// Calls back once for each frame in which its Update sees a fresh Jump press.
    /// </summary>
    private sealed class PressCounter(Action onPress) : Strongbox.Engine.Core.Component
    {
        protected override void Update()
        {
            if (Host.Input.WasPressed(GameAction.Jump)) onPress();
        }
    }

    [Fact]
    public void Losing_window_focus_is_a_pause_press_for_that_frame_only()
    {
        using var t = Empty();
        // No key is involved: the focus loss itself raises Pause, together with its own flag, and
        // the next step clears it.
        t.Input.LoseFocus();
        t.Step();
        Assert.True(t.Host.Input.WasPressed(GameAction.Pause));
        Assert.True(t.Host.Input.FocusLostThisFrame);
        t.Step();
        Assert.False(t.Host.Input.WasPressed(GameAction.Pause));
    }
}
