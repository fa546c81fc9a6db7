/*
 * Changes settings on the options screen with clicks, keys and pad buttons, then checks the
 * screen, the store and the running game. OpenOptions brings up the wanted tab on the host from
 * the base class. Where a setting has to survive, Restart builds a second host on the same store,
 * so only what was stored can reach it. The tests then move the mouse, hold keys or read the
 * camera there to see the setting at work. The rest cover key conflicts, cancelling, volumes and
 * moving round the screen without a mouse.
 */
using System.Numerics;
using Strongbox.Engine.Input;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Testing;
using Strongbox.Game.Options;
using Strongbox.Game.Scenes;
using Strongbox.Game.Showcases;
using Strongbox.Game.State;
using Strongbox.Game.Tests.Frontend;
using Strongbox.ShooterKit.Input;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.Game.Tests.Options;

/// <summary>The options screen driven by clicks and keys, then a fresh host on the same store.</summary>
public sealed class OptionsScreenTests : SceneFlowTest
{
    // Key presses reach the action map only through an input backend, as in the game.
    public OptionsScreenTests() => _ = host.Input;

    /// <summary>
    /// The tab name is the end of the button's name, so "Look" clicks OptionsTabLook.
    /// </summary>
    private void OpenOptions(string tab)
    {
        Open(SceneNames.MainMenu);
        host.Click("SettingsButton");
        // The screen opens on the controls.
        if (tab != "Controls") host.Click("OptionsTab" + tab);
    }

    /// <summary>A new run on the same store, in the practice yard with the player in control.</summary>
    private TestHost Restart()
    {
        // Nothing but the store is shared with the first host. The caller owns the new one and
        // disposes it.
        var next = new TestHost(GameScenes.Create(), store);
        next.LoadScene(KitSandboxScene.Name);
        next.Step();
        return next;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Mouse_sensitivity_and_invert_are_kept_and_turn_the_view_by_the_stored_degrees_per_count(bool invert)
    {
        OpenOptions("Look");
        host.SetSlider("MouseSensitivitySlider", 0.1f);
        host.SetToggle("InvertLookToggle", invert);
        // The slider may settle near 0.1 and not exactly on it, so the stored value is read back
        // and used for the expected angles.
        var perCount = store.GetFloat(StoreKeys.MouseSensitivity);
        Assert.InRange(perCount, 0.09f, 0.11f);
        Assert.Equal(invert ? 1 : 0, store.GetInt(StoreKeys.InvertLook));

        using var run = Restart();
        var look = run.Host.FindFirst<MouseLook>()!;
        var (yaw, pitch) = (look.Yaw, look.Pitch);
        run.Input.MoveMouse(new Vector2(300f, -200f));   // right, and up the screen
        run.RunFor(0.5f);

        // At 0.1 degrees per count, 300 counts turn the view 30° and 200 counts tilt it 20°,
        // upwards normally and downwards when inverted.
        Assert.Equal(300f * perCount, look.Yaw - yaw, 2);
        Assert.Equal((invert ? -200f : 200f) * perCount, look.Pitch - pitch, 2);
    }

    [Fact]
    public void A_rebound_key_fires_its_action_after_a_restart_and_the_old_key_does_not()
    {
        OpenOptions("Controls");
        host.Click("Bind Reload");
        Assert.True(Shown("CapturePanel"));
        host.PressKey(Key.T);
        Assert.False(Shown("CapturePanel"));
        Assert.Equal("T", host.Get("Bind Reload").GetComponentInChildren<Engine.UI.Text>()!.Value);

        using var run = Restart();
        run.Hold(Key.R);
        run.Step();
        Assert.False(run.Host.Input.IsHeld(GameAction.Reload));
        // R is let go before T goes down, so only T can cause the press seen next.
        run.Release(Key.R);
        run.Hold(Key.T);
        run.Step();
        // WasPressed concerns the frame of the press, so it is read straight after a single step.
        Assert.True(run.Host.Input.WasPressed(GameAction.Reload));
    }

    /// <summary>
    /// Jump takes R from Reload. A swap gives Reload the Space key that Jump had, and a clear
    /// leaves Reload with no key.
    /// </summary>
    [Theory]
    [InlineData("ConflictSwap", "Space")]
    [InlineData("ConflictClear", "unbound")]
    public void Binding_a_taken_key_asks_and_swaps_or_clears_the_other_action(string choice, string reloadAfter)
    {
        OpenOptions("Controls");
        host.Click("Bind Jump");
        host.PressKey(Key.R);
        Assert.True(Shown("ConflictPanel"));
        Assert.StartsWith("R is already bound to Reload.", host.Host.FindFirst<OptionsScreen>()!.conflictText!.Value);

        host.Click(choice);

        var map = host.Host.Input.Bindings;
        Assert.Equal("R", map.DisplayNames(GameAction.Jump, pad: false));
        Assert.Equal(reloadAfter, map.DisplayNames(GameAction.Reload, pad: false));
        Assert.Equal("R", store.GetString("Binding.Jump"));
        // An action without a key is stored as "-" but shown as "unbound", so the two texts are
        // compared separately.
        Assert.Equal(reloadAfter == "unbound" ? "-" : reloadAfter, store.GetString("Binding.Reload"));
    }

    [Fact]
    public void Esc_cancels_a_capture_then_backs_out_of_the_screen_and_defaults_come_back()
    {
        OpenOptions("Controls");
        host.Click("Bind Fire Pad");
        // During a capture, Escape ends the capture and is not bound. The screen stays open until
        // Escape is pressed again with no capture running.
        host.PressKey(Key.Escape);
        Assert.False(Shown("CapturePanel"));
        Assert.True(Shown("SettingPanel"));
        Assert.Equal("Right trigger", host.Host.Input.Bindings.DisplayNames(GameAction.Fire, pad: true));

        // Every pad button has a use; the right stick press is the melee strike's, so the two swap.
        host.Click("Bind Fire Pad");
        host.PressButton(GamepadButton.RightStickPress);
        host.Click("ConflictSwap");
        Assert.Equal("Right stick press", host.Host.Input.Bindings.DisplayNames(GameAction.Fire, pad: true));
        Assert.Equal("Right trigger", host.Host.Input.Bindings.DisplayNames(GameAction.Melee, pad: true));
        // Both halves of the swap must be undone, not only the action that was rebound.
        host.Click("RestoreDefaults");
        Assert.Equal("Right trigger", host.Host.Input.Bindings.DisplayNames(GameAction.Fire, pad: true));
        Assert.Equal("Right stick press", host.Host.Input.Bindings.DisplayNames(GameAction.Melee, pad: true));
        // The store keeps the input's own name, while the screen shows it spelled out as "Right
        // trigger".
        Assert.Equal("RightTrigger", store.GetString("Binding.Fire.Pad"));

        host.PressKey(Key.Escape);
        Assert.False(Shown("SettingPanel"));
    }

    /// <summary>
    /// One screen is 4:3 and the other much wider, yet the camera's vertical angle must equal the
    /// stored one on both.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Field_of_view_keeps_its_vertical_angle_on_any_screen_and_the_sights_and_gun_follow_it(int width, int height)
    {
        OpenOptions("Look");
        host.SetSlider("FieldOfViewSlider", 80f);
        var vertical = store.GetFloat(StoreKeys.FieldOfView);
        Assert.InRange(vertical, 78f, 82f);

        using var run = Restart();
        run.Input.ScreenSize = new Vector2(width, height);
        run.RunFor(1f);
        var camera = run.Get("View").GetComponent<Camera>()!;
        Assert.Equal(vertical, camera.FieldOfView, 2);

        // The weapon holder spreads the gun so it is drawn as at a 65° view.
        var spread = MathF.Tan(vertical * MathF.PI / 360f) / MathF.Tan(65f * MathF.PI / 360f);
        // Multiplying by π / 360 halves an angle and turns it into radians. For an 80° view the
        // spread is tan 40° / tan 32.5° = 0.839 / 0.637, about 1.32.
        Assert.Equal(spread, run.Host.FindFirst<WeaponPivot>()!.Transform.LocalScale.X, 3);
        // A sight made to show 50° at a 65° view keeps its magnification.
        var aim = run.Host.FindFirst<WeaponFeedback>()!.AimFieldOfView(50f);
        // Magnification is the ratio of the two half-angle tangents, here 0.637 / 0.466, about
        // 1.37. To keep it from an 80° view, the aimed view has to be about 63° and not 50°.
        Assert.Equal(MathF.Tan(32.5f * MathF.PI / 180f) / MathF.Tan(25f * MathF.PI / 180f),
            MathF.Tan(vertical * MathF.PI / 360f) / MathF.Tan(aim * MathF.PI / 360f), 3);
    }

    /// <summary>
    /// The angle across is 2 × atan(tan(vertical / 2) × width / height). At 1024 × 768 that is
    /// 0.637 × 1.333 = 0.849, whose arctangent is 40.3°, so 80.7° in all.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 65f, 80.7f)]
    [InlineData(2560, 1080, 65f, 113.0f)]
    [InlineData(1920, 1080, 65f, 97.1f)]
    [InlineData(1920, 1200, 65f, 91.1f)]
    public void The_field_of_view_readout_shows_what_the_screen_shape_sees_across(int width, int height, float vertical, float across)
    {
        // The size is set before the screen opens, so the readout is worked out for this shape
        // from the start.
        host.Input.ScreenSize = new Vector2(width, height);
        OpenOptions("Look");
        Assert.Equal(across, host.Host.FindFirst<OptionsScreen>()!.HorizontalDegrees(vertical), 0);
        Assert.Contains($"{across:0}° across", TextOf("FieldOfViewSlider Value"));
    }

    [Fact]
    public void Volumes_apply_at_once_under_the_sound_switch_and_come_back_after_a_restart()
    {
        OpenOptions("Audio");
        host.SetSlider("MasterVolumeSlider", 50f);
        host.SetSlider("MusicVolumeSlider", 20f);
        host.SetSlider("EffectsVolumeSlider", 80f);
        host.SetToggle("MuteOnFocusLossToggle", true);
        var audio = host.Host.Audio;
        // The store holds whole percents and the audio levels are fractions, hence the division by
        // 100. The ranges below allow for a slider that settles near the value asked for.
        Assert.Equal(store.GetInt(StoreKeys.MasterVolume) / 100f, audio.MasterLevel);
        Assert.InRange(audio.MasterLevel, 0.45f, 0.55f);
        Assert.InRange(audio.MusicLevel, 0.15f, 0.25f);
        Assert.InRange(audio.EffectsLevel, 0.75f, 0.85f);

        // The menu music is marked as music, so it plays at master × music of its own level.
        var music = host.Host.Find("Game Music")!.GetComponent<Engine.Audio.AudioSource>()!;
        // The last match is taken because the same clip may have been played more than once.
        var played = host.Audio.Played.Last(v => v.Clip == music.Clip);
        Assert.Equal(music.Volume * audio.MasterLevel * audio.MusicLevel, played.Volume, 3);

        // The switch is stored under its own key, apart from the volumes, and silences music that
        // is already playing.
        host.SetToggle("SoundToggle", false);
        Assert.Equal(0, store.GetInt(StoreKeys.Volume));
        Assert.Equal(0f, host.Audio.Played.Last(v => v.Clip == music.Clip).Volume);

        using var run = Restart();
        // The sound switch is still off in the store, yet the new host must come up with the same
        // levels as this one.
        Assert.Equal(audio.MasterLevel, run.Host.Audio.MasterLevel);
        Assert.Equal(audio.MusicLevel, run.Host.Audio.MusicLevel);
        Assert.True(run.Host.Audio.MuteWhenUnfocused);
    }

    [Fact]
    public void Keys_and_the_pad_reach_and_change_the_options_without_a_mouse()
    {
        OpenOptions("Look");
        var ui = host.Host.Ui;
        var slider = host.Get("MouseSensitivitySlider").GetComponent<Engine.UI.Slider>()!;
        // Tab is pressed until the slider has the focus, at most 20 times, so a slider that cannot
        // be reached fails the next check and does not loop for ever.
        for (var i = 0; i < 20 && ui.Focused != slider; i++) host.PressKey(Key.Tab);
        Assert.Same(slider, ui.Focused);

        host.PressKey(Key.Right);
        var once = store.GetFloat(StoreKeys.MouseSensitivity);
        Assert.True(once > 0.06f, $"stored {once}");
        // The pad must move the value further in the same direction as the arrow key did.
        host.PressButton(GamepadButton.DpadRight);
        Assert.True(store.GetFloat(StoreKeys.MouseSensitivity) > once);
        // The input system has to use the stored value at once, without a restart.
        Assert.Equal(store.GetFloat(StoreKeys.MouseSensitivity), host.Host.Input.MouseSensitivity);
    }
}
