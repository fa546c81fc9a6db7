/*
 * Drives a mission screen built by hand in a bare scene, without the game's own layout. Build
 * wires the fields the screen reads, Start runs it as a scene, and the tests then call the
 * screen's methods directly and read the outcome from the store, the run state, the log and the
 * active scene.
 */
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Content.Sounds;
using Strongbox.Game.Frontend.ModeSelection;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Frontend.ModeSelection;

public sealed class MissionSelectionTests : FrontEndTest
{
    private MissionSelection screen = null!;

    private void Build(Scene scene)
    {
        var canvas = scene.CreateCanvas("Canvas");
        var go = scene.Create("Missions");
        go.AddComponent<AudioSource>();
        screen = go.AddComponent<MissionSelection>();
        screen.buttonSound = GameSounds.Click;
        screen.bg = canvas.Group("Bg");
        screen.scroll = canvas.Group("Scroll", active: false);
        screen.btns = canvas.Group("Btns");
        screen.missions = canvas.Group("MissionsEntry");
        screen.freebattle = canvas.Group("FreeBattleEntry");
        screen.loading = canvas.Marker("Loading");
        screen.levelsContent = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            // Buttons stand 130 apart, at x = 20, 150 and 280. Each starts locked, so any button
            // OpenMissions later counts was unlocked by the screen itself.
            var button = screen.scroll.GetComponent<UiRect>()!.Button("Mission" + i, () => { }, 20 + 130 * i, 100);
            button.Interactable = false;
            screen.levelsContent[i] = button.GameObject;
        }
    }

    private int OpenMissions() => screen.levelsContent.Count(b => b!.GetComponent<Button>()!.Interactable);

    /// <summary>
    /// A null stored value leaves the key unset, which must behave like 0 and open one mission.
    /// Out-of-range values are written back clamped: -2 becomes 1 and 7 becomes 3.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(-2, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    [InlineData(7, 3)]
    public void The_open_mission_count_is_clamped_to_1_to_3(int? stored, int expected)
    {
        if (stored is { } value) store.SetInt(StoreKeys.LevelOpen, value);
        store.SetInt(StoreKeys.Mode, 4);
        Start(Build, "Missions");

        Assert.Equal(expected, store.GetInt(StoreKeys.LevelOpen));
        Assert.Equal(expected, OpenMissions());
        Assert.Equal(0, store.GetInt(StoreKeys.Mode));
        // The log carries the value as it was before clamping, so a stored 7 is logged as 7
        // although 3 is kept.
        Assert.True(host.Logged("Levlssss" + (stored ?? 0)));
    }

    [Fact]
    public void Free_battle_sets_mode_2_level_10_and_weather_3_and_loads_the_gameplay_scene_after_10_seconds()
    {
        Start(Build, "Missions");

        screen.FreeBattle();

        Assert.Equal(2, store.GetInt(StoreKeys.Mode));
        Assert.Equal(10, run.CurrLevelIndex);
        Assert.Equal(3, store.GetInt(StoreKeys.Enviroment));
        Assert.True(host.Get("Loading").ActiveSelf);
        Assert.False(host.Get("Bg").ActiveSelf || host.Get("Btns").ActiveSelf);
        // The two runs bracket the ten seconds: still here at 9.9, switched by 10.1.
        host.RunFor(9.9f);
        Assert.Equal("Missions", ActiveScene);
        host.RunFor(0.2f);
        Assert.Equal(SceneNames.GamePlayPlain, ActiveScene);
    }

    [Fact]
    public void Back_loads_the_scene_before_this_one_and_change_scene_remembers_its_name()
    {
        Start(Build, "Missions");
        screen.ChangeScene(SceneNames.Training);
        host.Step();
        Assert.Equal(SceneNames.Training, testRun.FrontEnd.levelLoaded);
        Assert.Equal(SceneNames.Training, ActiveScene);

        // A fresh start is needed because the first half has already left the Missions scene.
        Start(Build, "Missions");
        screen.OnBtnBack();
        host.Step();
        Assert.Equal("Boot", ActiveScene);
    }
}
