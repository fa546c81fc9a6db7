/*
 * Drives the training ground as a player would, through its buttons, slider, toggle and pause key,
 * and checks the clock, the pause panel, the sound and look settings and the guards that appear.
 * The constructor loads the scene and runs one frame, so a test starts with the scene already
 * running. Two tests build a second host instead: one for a manager with nothing wired up, one for
 * a store that must be filled before loading. Time scale belongs to the host, so it outlives a
 * scene change.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Testing;
using Strongbox.Engine.UI;
using Strongbox.Game.Mission;
using Strongbox.Game.Overlays;
using Strongbox.Game.Scenes;
using Strongbox.Game.Training;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.Game.Tests.Training;

public sealed class TrainingGroundTests : GameTest
{
    private readonly TestHost host;

    public TrainingGroundTests()
    {
        host = new TestHost(GameTestHost.Scenes(new SceneList()
            .Add(TrainingScene.Build, TrainingScene.Name)
            .Add(scene => scene.Create("Menu Marker"), "MainMenu")));
        host.LoadScene(TrainingScene.Name);
        host.Step();
    }

    /// <summary>
    /// Looked up anew on each use, so the result belongs to the scene that is active at that
    /// moment.
    /// </summary>
    private TrainingGameManager Manager => host.Get("Training Manager").GetComponent<TrainingGameManager>()!;

    private GameObject Panel => host.Get("Pause Panel");

    private float TimeScale => host.Host.Time.TimeScale;

    /// <summary>
    /// Two names lead to one scene: equal positions show that the options name is an alias and not
    /// a second entry in the list.
    /// </summary>
    [Fact]
    public void The_scene_list_reaches_the_training_ground_by_its_name()
    {
        var scenes = GameScenes.Create();
        var entry = Assert.IsType<SceneEntry>(scenes.Find("Training"));
        Assert.Equal(entry.Position, scenes.Find(TrainingScene.OptionsName)!.Position);
    }

    /// <summary>
    /// The environment is placed by the manager from a template, so its position, rotation and
    /// twelve targets are read from the placed copy. The distance check ties the player's start to
    /// that spot: moving one without the other by more than 30 units fails here.
    /// </summary>
    [Fact]
    public void The_environment_is_copied_to_its_spot_before_the_scene_starts()
    {
        var range = Manager.PlacedEnvironment!;
        Assert.Equal(new Vector3(-247f, 0f, 51f), range.Transform.Position);
        Assert.Equal(Quaternion.Identity, range.Transform.Rotation);
        Assert.Equal(12, range.GetComponentsInChildren<ShootingTarget>().Length);
        Assert.False(Panel.ActiveSelf);
        Assert.Equal(1f, TimeScale);
        var player = host.Get("Player");
        Assert.True(Vector3.Distance(player.Transform.Position, range.Transform.Position) < 30f);
        Assert.NotNull(player.GetComponent<MainMunu>());
    }

    [Fact]
    public void Pausing_twice_stays_paused_and_resume_runs_the_clock_again()
    {
        host.Click("Pause Button");
        Assert.Equal((0f, true), (TimeScale, Panel.ActiveSelf));

        // The panel now covers the pause button; a second press reaches the manager the same way.
        Manager.DiaPause();
        Assert.Equal((0f, true), (TimeScale, Panel.ActiveSelf));

        host.Click("Resume Button");
        Assert.Equal((1f, false), (TimeScale, Panel.ActiveSelf));
    }

    /// <summary>
    /// Resume does not bring back the speed from before: 0.5 becomes 1, not 0.5 again.
    /// </summary>
    [Fact]
    public void Resume_while_running_sets_full_speed_and_keeps_the_panel_hidden()
    {
        host.Host.Time.TimeScale = 0.5f;
        Manager.Resume();
        Assert.Equal((1f, false), (TimeScale, Panel.ActiveSelf));
    }

    /// <summary>
    /// Leaving does not restart the clock, so the next scene begins with a time scale of 0. Code
    /// there that counts scaled time stands still until something sets the scale.
    /// </summary>
    [Fact]
    public void Home_from_the_pause_panel_loads_the_main_menu_with_time_still_frozen()
    {
        host.Click("Pause Button");
        host.Click("Home Button");

        Assert.Equal("MainMenu", host.Host.Scenes.ActiveName);
        Assert.NotNull(host.Find("Menu Marker"));
        Assert.Equal(0f, TimeScale);
    }

    /// <summary>
    /// One toggle drives two values of different types: the stored Volume is the integer 0 or 1,
    /// the listener volume a float.
    /// </summary>
    [Fact]
    public void The_sound_toggle_stores_volume_and_sets_the_listener_at_once()
    {
        host.Click("Pause Button");

        host.SetToggle("Sound Toggle", false);
        Assert.Equal((0, 0f), (host.Store.GetInt("Volume"), host.Host.Audio.ListenerVolume));

        host.SetToggle("Sound Toggle", true);
        Assert.Equal((1, 1f), (host.Store.GetInt("Volume"), host.Host.Audio.ListenerVolume));
    }

    /// <summary>
    /// "Sensitivity" names both the object with the look pad and a store key. The slider changes
    /// only the pad; the key still reads 0 afterwards.
    /// </summary>
    [Fact]
    public void The_slider_sets_the_look_pads_smoothing_and_stores_nothing()
    {
        var pad = host.Get("Sensitivity").GetComponent<LookTrackPad>()!;
        Assert.Equal(TrainingScene.StartSensitivity, pad.TouchSmoothing);
        host.Click("Pause Button");

        host.SetSlider("Sensitivity Slider", 0.8f);

        var slider = host.Get("Sensitivity Slider").GetComponent<Slider>()!;
        // Moving the slider only has to land near 0.8, hence two decimals. The pad is then
        // compared with the slider's real value, which it must match exactly.
        Assert.Equal(0.8f, slider.Value, 2);
        Assert.Equal(slider.Value, pad.TouchSmoothing);
        Assert.Equal(0f, host.Store.GetFloat("Sensitivity"));
    }

    [Fact]
    public void The_pause_key_pauses_and_resumes_like_the_buttons()
    {
        host.Tap(Key.Escape);
        Assert.Equal((0f, true), (TimeScale, Panel.ActiveSelf));
        host.Tap(Key.Escape);
        Assert.Equal((1f, false), (TimeScale, Panel.ActiveSelf));
    }

    /// <summary>
    /// Each missing reference costs one log line and no exception. DiaPause stops the clock even
    /// with no panel to show, which is why the time scale ends at 0.
    /// </summary>
    [Fact]
    public void Without_its_scene_references_the_manager_logs_and_the_scene_goes_on()
    {
        using var bare = GameTestHost.ForScene(scene => scene.Create<TrainingGameManager>("Bare Manager"));
        var manager = bare.Get("Bare Manager").GetComponent<TrainingGameManager>()!;

        manager.DiaPause();
        manager.OnSensitivityValueChange(bare.Host.Scenes.Active!.Create("Slider").AddComponent<Slider>());
        bare.Step();

        Assert.Equal(0f, bare.Host.Time.TimeScale);
        Assert.True(bare.Logged("TrainingGameManager on 'Bare Manager': no Enviroment template set"));
        Assert.True(bare.Logged("TrainingGameManager on 'Bare Manager': no pause panel set"));
        Assert.True(bare.Logged("TrainingGameManager on 'Bare Manager': the Sensitivity object carries no look pad"));
    }

    /// <summary>
    /// The store is empty here, so this is the default case. The spawner is set to hunt the player
    /// yet has spawned nobody, so huntPlayer alone does not send out hunters.
    /// </summary>
    [Fact]
    public void With_no_stored_game_type_only_the_posted_guards_are_out()
    {
        Assert.True(host.Get("NPC Group Story").ActiveSelf);
        Assert.False(host.Get("NPC Group Faction War").ActiveSelf);
        Assert.False(host.Get("NPC Group Wave Survival").ActiveSelf);
        var spawner = host.Get("Hunter Spawner").GetComponent<NPCSpawner1>()!;
        Assert.True(spawner.huntPlayer);
        Assert.Equal(0, spawner.spawnedNpcAmt);
    }

    /// <summary>
    /// The game type has to be in the store before the scene loads, so this test cannot use the
    /// host from the constructor. One frame is enough for exactly one hunter, already running and
    /// headed for the player's position.
    /// </summary>
    [Fact]
    public void With_wave_survival_stored_the_hunters_come_running_at_the_player()
    {
        var store = new Engine.Store.MemorySettingsStore();
        store.SetInt("Game Type", 2);
        using var waves = new TestHost(GameTestHost.Scenes(new SceneList().Add(TrainingScene.Build, TrainingScene.Name)), store);
        waves.LoadScene(TrainingScene.Name);
        waves.Step();

        Assert.False(waves.Get("NPC Group Story").ActiveSelf);
        var spawner = waves.Get("Hunter Spawner").GetComponent<NPCSpawner1>()!;
        var hunter = Assert.Single(spawner.SpawnedNpcs);
        Assert.True(hunter.HuntPlayer);
        Assert.True(hunter.IsRunning);
        Assert.Equal(waves.Get("Player").Transform.Position, hunter.Destination);
    }

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }
}
