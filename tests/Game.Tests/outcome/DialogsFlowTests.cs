/*
 * Walks the game's dialogs through a mission: briefing, start, pause, restart, success, failure
 * and the ways out to other scenes. Each test has its own DialogsFixture, whose Load stops at the
 * briefing while Play also clicks the start button. The tests act through buttons, keys or direct
 * handler calls and then look at the time scale, the panels, the sounds, the store and the number
 * of scene builds. Stored settings that a scene takes over on loading have to be set before Load
 * or Play.
 */
using Strongbox.Engine.Input;
using Strongbox.Game.Content.Sounds;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Audio;

namespace Strongbox.Game.Tests.Outcome;

public sealed class DialogsFlowTests : GameTest
{
    // Made after the base resets the statics, so its analytics connection stays.
    private readonly DialogsFixture f;

    /// <summary>
    /// C# runs field initializers before the base constructor but this body after it, so the
    /// fixture must be made here to keep that order.
    /// </summary>
    public DialogsFlowTests() => f = new DialogsFixture();

    private double GameSeconds => f.Engine.Time.TimeAsDouble;

    public override void Dispose()
    {
        f.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_level_waits_frozen_behind_the_briefing_with_the_stored_settings_applied()
    {
        f.Store.SetInt(StoreKeys.Volume, 0);
        f.Store.SetFloat(StoreKeys.Sensitivity, 0.7f);
        // Counts as an earlier mission would leave them, which loading has to set back to 0.
        f.Run.headShotcounter = 4;
        f.Run.enemyKillcounter = 9;

        f.Load();
        // Lets a second of frames pass to show that the mission does not start by itself.
        f.Host.RunFor(1f);

        Assert.Equal(0f, f.TimeScale);
        Assert.True(f.Shown("Mission Panel"));
        Assert.False(f.Shown("HUD"));
        Assert.False(f.Shown("Pause Button"));
        Assert.Equal(0f, f.Engine.Audio.ListenerVolume);
        Assert.Equal(0.7f, f.LookPad.TouchSmoothing);
        Assert.Equal(0, f.Run.headShotcounter);
        Assert.Equal(0, f.Run.enemyKillcounter);
    }

    /// <summary>
    /// The stored number is a switch and not a level: 2 is as silent as 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(0, 0f)]
    [InlineData(2, 0f)]
    public void Only_a_stored_volume_of_exactly_1_plays_sound(int stored, float expected)
    {
        f.Store.SetInt(StoreKeys.Volume, stored);
        f.Load();
        Assert.Equal(expected, f.Engine.Audio.ListenerVolume);
    }

    [Fact]
    public void Start_lets_time_run_shows_the_hud_stops_the_briefing_typewriter_and_starts_the_objectives()
    {
        // Raised beforehand, so that finding it false afterwards shows that starting lowered it.
        f.Run.playClick = true;
        f.Play();

        Assert.Equal(1f, f.TimeScale);
        Assert.False(f.Shown("Mission Panel"));
        Assert.True(f.Shown("HUD"));
        Assert.True(f.Shown("Pause Button"));
        Assert.False(f.Run.playClick);
        Assert.True(f.LevelManager.stoptext);
        Assert.False(f.Tutorial.waitpanel!.ActiveSelf);
        Assert.Equal(1, f.Played(GameSounds.Click));
    }

    [Fact]
    public void The_voice_cue_comes_2_s_after_start_then_every_10_to_19_s_and_stands_still_while_frozen()
    {
        f.Play();
        var started = GameSeconds;
        f.Host.RunUntil(() => f.Played(GameSounds.VoiceCue) == 1, 3f);
        Assert.Equal(2.0, GameSeconds - started, 0.02);

        var intervals = new HashSet<int>();
        // The first cue has been heard, so counting goes on from 2 to 30 and covers 29 intervals.
        for (var cue = 2; cue <= 30; cue++)
        {
            // Read before the wait, because it applies to the coming cue: a value of 12 means the
            // count must rise 12 s from now.
            var interval = f.Dialogs.VoiceCueInterval;
            Assert.InRange(interval, 10, 19);
            intervals.Add(interval);
            var previous = GameSeconds;
            f.Host.RunUntil(() => f.Played(GameSounds.VoiceCue) == cue, 20f);
            Assert.Equal(interval, GameSeconds - previous, 0.02);
        }
        // Among 29 fresh draws from ten possible values, more than three different ones are all
        // but certain, while one draw used again and again would give a single value.
        Assert.True(intervals.Count > 3, "the interval should be drawn afresh each time");

        f.Host.Click("Pause Button");
        // Longer than the longest interval of 19 s, so a cue that ignored the freeze would be
        // heard.
        f.Host.RunFor(25f);
        Assert.Equal(30, f.Played(GameSounds.VoiceCue));
    }

    [Fact]
    public void Pause_freezes_and_silences_the_mission_and_resume_brings_it_back()
    {
        f.Play();

        f.Host.Click("Pause Button");
        Assert.Equal(0f, f.TimeScale);
        Assert.True(f.Shown("Paused Panel"));
        Assert.False(f.Shown("Pause Button"));
        // Shown tells whether an object is active in the hierarchy, so here it means that the
        // object carrying the mission sound is switched off.
        Assert.False(f.Shown("Game Music"));

        f.Host.Click("Resume Button");
        Assert.Equal(1f, f.TimeScale);
        Assert.False(f.Shown("Paused Panel"));
        Assert.True(f.Shown("Pause Button"));
        Assert.True(f.Shown("Game Music"));
        // One click sound each for Start, Pause and Resume.
        Assert.Equal(3, f.Played(GameSounds.Click));
    }

    [Fact]
    public void The_pause_key_pauses_and_resumes_only_while_its_button_or_panel_is_up()
    {
        f.Host.Input.GamepadConnected = true;
        f.Load();
        // At the briefing neither the pause button nor the paused panel is up, so the key has
        // nothing to act on.
        f.Host.PressKey(Key.Escape);
        Assert.False(f.Shown("Paused Panel"));

        f.Host.Click("Start Button");
        f.Host.PressKey(Key.Escape);
        Assert.True(f.Shown("Paused Panel"));
        Assert.Equal(0f, f.TimeScale);
        // The gamepad's Start button undoes what Escape did, which shows that both drive the same
        // pause and resume.
        f.Host.PressButton(GamepadButton.Start);
        Assert.False(f.Shown("Paused Panel"));
        Assert.Equal(1f, f.TimeScale);
    }

    [Fact]
    public void Losing_the_window_focus_pauses_a_running_mission_and_never_resumes_a_paused_one()
    {
        f.Play();
        f.Host.Input.LoseFocus();
        f.Host.Step();
        Assert.True(f.Shown("Paused Panel"));

        // This loss of focus meets a mission that is already paused. If it worked as a toggle, the
        // panel would close and time would run.
        f.Host.Input.LoseFocus();
        f.Host.Step();
        Assert.True(f.Shown("Paused Panel"));
        Assert.Equal(0f, f.TimeScale);
    }

    [Fact]
    public void Restart_reloads_the_same_level_by_the_name_it_was_loaded_under_with_time_running()
    {
        // A mode and level other than the fixture's defaults, so a restart that fell back to the
        // first level would show up.
        f.Play(mode: 2, levelIndex: 6);
        f.Host.Click("Pause Button");

        f.Host.Click("Restart Button");
        f.Host.Step();

        // The build count rises each time the gameplay scene is made: once for the first load and
        // once for the reload.
        Assert.Equal(2, f.Builds);
        Assert.Equal(DialogsFixture.GamePlay, f.Engine.Scenes.ActiveName);
        Assert.Equal(6, f.Run.CurrLevelIndex);
        Assert.Equal(7, f.Run.CurrLevelIndex1);
        // The new scene waits behind its own briefing again.
        Assert.True(f.Shown("Mission Panel"));
        Assert.Equal(0f, f.TimeScale);
    }

    [Fact]
    public void Retry_after_a_failure_reloads_the_scene_under_its_plain_name_too()
    {
        // The fixture's Load uses the other scene name, so this test fills the store and loads the
        // plain name itself.
        f.Store.SetInt(StoreKeys.Mode, 1);
        f.Store.SetInt(StoreKeys.Tutorial, 1);
        f.Host.LoadScene(SceneNames.GamePlayPlain);
        f.Host.Click("Start Button");
        f.Dialogs.GameFail(0f);
        f.Host.Step();

        f.Host.Click("Retry Button");
        f.Host.Step();

        Assert.Equal(2, f.Builds);
        Assert.Equal(SceneNames.GamePlayPlain, f.Engine.Scenes.ActiveName);
    }

    /// <summary>
    /// The indices count from 0. The last one is 14 in modes 1 and 2, 9 in modes 3 and 4, and 34 in
    /// mode 5; from there the next index is 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(1, 13, 14)] // the second-to-last level leads on to the last
    [InlineData(1, 14, 0)]
    [InlineData(2, 14, 0)]
    [InlineData(3, 8, 9)]
    [InlineData(3, 9, 0)]
    [InlineData(4, 9, 0)]
    [InlineData(5, 33, 34)]
    [InlineData(5, 34, 0)]
    public void Next_loads_the_following_level_wrapping_only_past_the_modes_last(int mode, int index, int expected)
    {
        f.Play(mode, index);
        f.Dialogs.GameComplete(0f);
        f.Host.Step();

        f.Host.Click("Next Button");
        f.Host.Step();

        Assert.Equal(expected, f.Run.CurrLevelIndex);
        // This counter starts at index + 1 and goes up by one without wrapping. After index 14 in
        // mode 1 it stands at 16, while CurrLevelIndex is back at 0.
        Assert.Equal(index + 2, f.Run.CurrLevelIndex1);
        Assert.Equal(2, f.Builds);
        Assert.True(f.Logged("Next Press"));
    }

    [Fact]
    public void Next_lets_time_run_and_the_mission_sound_play_again()
    {
        f.Play();
        f.Dialogs.Dia_Success();

        f.Dialogs.OnTapNext();

        Assert.Equal(1f, f.TimeScale);
        Assert.True(f.Shown("Game Music"));
    }

    /// <summary>
    /// The main menu button is tried from the pause panel, the other two after a completed mission;
    /// fromPause picks which state is set up.
    /// </summary>
    [Theory]
    [InlineData("Main Menu Button", true, SceneNames.MainMenu)]
    [InlineData("Weapons Button", false, SceneNames.WeaponShopPlain)]
    [InlineData("Spinner Button", false, SceneNames.MainMenu)]
    public void Menu_buttons_leave_for_their_scenes_without_touching_the_time_scale(string button, bool fromPause, string scene)
    {
        f.Play();
        if (fromPause) f.Host.Click("Pause Button");
        else
        {
            f.Dialogs.GameComplete(0f);
            f.Host.Step();
        }

        f.Host.Click(button);

        Assert.Equal(scene, f.Engine.Scenes.ActiveName);
        // The freeze from the pause or the completed mission carries over into the next scene,
        // unlike with Next, which sets the scale back to 1.
        Assert.Equal(0f, f.TimeScale);
    }

    [Fact]
    public void The_sound_toggle_sets_the_master_volume_and_keeps_the_choice()
    {
        // Begins with sound on, so that switching the toggle off is a real change.
        f.Store.SetInt(StoreKeys.Volume, 1);
        f.Play();
        f.Host.Click("Pause Button");

        f.Host.SetToggle("Sound Toggle", false);
        Assert.Equal(0f, f.Engine.Audio.ListenerVolume);
        Assert.Equal(0, f.Store.GetInt(StoreKeys.Volume));

        f.Host.SetToggle("Sound Toggle", true);
        Assert.Equal(1f, f.Engine.Audio.ListenerVolume);
        Assert.Equal(1, f.Store.GetInt(StoreKeys.Volume));
    }

    [Fact]
    public void The_sensitivity_slider_sets_the_look_pad_for_this_scene_only()
    {
        f.Store.SetFloat(StoreKeys.Sensitivity, 0.2f);
        f.Play();
        f.Host.Click("Pause Button");

        f.Host.SetSlider("Sensitivity Slider", 0.8f);

        Assert.InRange(f.LookPad.TouchSmoothing, 0.75f, 0.85f);
        // The slider reaches only the look pad. The store keeps 0.2, and that is what a newly
        // loaded scene applies.
        Assert.Equal(0.2f, f.Store.GetFloat(StoreKeys.Sensitivity));
    }

    [Fact]
    public void A_head_shot_shows_the_banner_with_its_sound_for_half_a_second_of_game_time()
    {
        f.Play();
        // The flag is a request: the next frame shows the banner and lowers the flag again.
        f.Run.headShot = true;
        f.Host.Step();

        Assert.True(f.Shown("Head Shot Banner"));
        Assert.False(f.Run.headShot);
        Assert.Equal(1, f.Played(ShooterSounds.HeadShot));
        // 0.4 s lies within the half second, and the further 0.15 s makes 0.55 s, just past its
        // end.
        f.Host.RunFor(0.4f);
        Assert.True(f.Shown("Head Shot Banner"));
        f.Host.RunFor(0.15f);
        Assert.False(f.Shown("Head Shot Banner"));
    }

    [Fact]
    public void A_panel_missing_from_the_scene_stops_the_handler_there_with_a_line_naming_it()
    {
        f.Play();
        // Stands in for a scene without this panel; the click below must end in a log line and not
        // in an exception that fails the test.
        f.Dialogs.pausedPanel = null!;

        f.Host.Click("Pause Button");

        Assert.Equal(0f, f.TimeScale); // done before the panel was needed
        Assert.Contains(f.Host.LogLines, l => l.Contains("WR_GameDialogs.OnTapPause"));
        // The pause event is sent only after the panel has been used, so a handler stopped there
        // sends none.
        Assert.DoesNotContain(f.Analytics.Events, e => e.EndsWith("Pause"));
    }
}
