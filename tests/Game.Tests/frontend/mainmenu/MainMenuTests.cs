/*
 * Tests the menu script on the small scene that MenuFixture builds, with access to the script's
 * own fields as well as to the objects by name. Open starts that scene under the main menu's name,
 * and loading the same name again stands for the player's next visit. Store values and one-time
 * flags therefore have to be set before Open. Several tests load twice to show what a menu start
 * resets.
 */
using Strongbox.Engine.Audio;
using Strongbox.Game.Frontend;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Frontend.MainMenu;

public sealed class MainMenuTests : FrontEndTest
{
    private readonly MenuFixture menu = new();

    private void Open() => Start(menu.Build, SceneNames.MainMenu);

    /// <summary>
    /// Reads the object's own switch and ignores its parents, so a list can count as active while
    /// the panel around it is hidden.
    /// </summary>
    private bool Active(string name) => host.Get(name).ActiveSelf;

    [Theory]
    [InlineData(0, new[] { false, false, false, false })]
    [InlineData(5, new[] { false, false, false, false })]
    [InlineData(6, new[] { true, false, false, false })]
    [InlineData(12, new[] { true, true, false, false })]
    [InlineData(24, new[] { true, true, true, true })]
    public void Mode_locks_follow_the_mode_5_count(int tank5, bool[] open)
    {
        store.SetInt(StoreKeys.Tank5, tank5);
        Open();

        // The lock1 to lock4 fields are true when the mode is open, the reverse of the lock
        // objects checked next: at a count of 6, lock1 is true and ModeButton0Lock is off.
        Assert.Equal(open, new[] { menu.Menu.lock1, menu.Menu.lock2, menu.Menu.lock3, menu.Menu.lock4 });
        for (var b = 0; b < 4; b++) Assert.Equal(!open[b], Active($"ModeButton{b}Lock"));
        Assert.True(Active("ModeButton4Lock"));
        // Opening the menu leaves mode 1 stored even when that mode's button is locked.
        Assert.Equal(1, store.GetInt(StoreKeys.Mode));
    }

    [Fact]
    public void An_open_button_1_stores_mode_4_and_shows_the_launch_control_and_its_list()
    {
        store.SetInt(StoreKeys.Tank5, 12);
        Open();

        host.Click("Play");
        host.Click("ModeButton1");

        Assert.Equal(4, store.GetInt(StoreKeys.Mode));
        Assert.True(Active("LaunchMission") && Active("ModeButton1Highlight") && Active("Levels1"));
        Assert.Contains("level_started_mainmenu__play", analytics.Events);
    }

    [Fact]
    public void A_locked_mode_stores_0_and_its_alert_closes_after_8_seconds_until_mode_5_is_chosen()
    {
        Open();
        host.Click("Play");
        // Mode 5 is chosen first so that the locked press has a launch button, a highlight and a
        // list to take away.
        host.Click("ModeButton4");
        Assert.True(Active("LaunchMission"));

        host.Click("ModeButton2");

        Assert.Equal(0, store.GetInt(StoreKeys.Mode));
        Assert.False(Active("LaunchMission"));
        Assert.False(Active("ModeButton4Highlight"));
        // A locked press still switches to that mode's list, although its launch button is gone.
        // The alert's number is one above the button's.
        Assert.True(Active("Alert3") && Active("Levels2") && !Active("Levels4"));
        host.RunFor(7.8f);
        Assert.True(Active("Alert3"));
        host.RunFor(0.3f);
        Assert.False(Active("Alert3"));

        host.Click("ModeButton4");
        Assert.Equal(5, store.GetInt(StoreKeys.Mode));
        Assert.True(Active("LaunchMission"));
        Assert.True(host.Logged("on selector"));
    }

    [Fact]
    public void The_shops_back_button_opens_the_mode_panel_once()
    {
        // The flag is set before the scene starts and is used up by that start, so the second load
        // opens on the main panel.
        testRun.FrontEnd.backfromweaponselection = true;
        Open();
        Assert.True(Active("Missons") && !Active("MainPanel"));

        host.LoadScene(SceneNames.MainMenu);
        host.Step();

        Assert.True(Active("MainPanel") && !Active("Missons"));
    }

    /// <summary>
    /// The switch lasts only for the current visit: the next start writes 1 back to the store and
    /// restores the listener volume, whatever was saved.
    /// </summary>
    [Fact]
    public void Sound_switched_off_is_on_again_at_the_next_menu_start()
    {
        Open();
        host.Click("Settings");
        host.SetToggle("SoundToggle", false);
        Assert.Equal(0, store.GetInt(StoreKeys.Volume));
        Assert.Equal(0f, host.Host.Audio.ListenerVolume);

        host.LoadScene(SceneNames.MainMenu);
        host.Step();

        Assert.Equal(1, store.GetInt(StoreKeys.Volume));
        Assert.Equal(1f, host.Host.Audio.ListenerVolume);
    }

    [Fact]
    public void The_exit_dialogs_no_button_restarts_the_music_and_asks_for_banner_1()
    {
        Open();
        var music = host.Get(GameMusic.ObjectName).GetComponent<AudioSource>()!;
        host.Click("Exit");
        // The music has to be stopped here, or finding it playing after No would not show a
        // restart.
        Assert.False(music.IsPlaying);
        Assert.True(Active("ExitDialog"));

        host.Click("No");

        Assert.True(music.IsPlaying);
        Assert.False(Active("ExitDialog"));
        Assert.True(host.Logged("Ads: banner of placement 2 (nothing drawn on the desktop)"));
        Assert.True(host.Logged("Ads: banner of placement 1 (nothing drawn on the desktop)"));
    }

    [Fact]
    public void The_coin_labels_show_the_balance_and_the_first_follows_it_every_frame()
    {
        store.SetInt(StoreKeys.LevelScore, 250);
        Open();
        // The balance changes after the menu has started. After one more frame score reads 300,
        // while score1 keeps the 250 it was given at the start.
        store.SetInt(StoreKeys.LevelScore, 300);
        host.Step();

        Assert.Equal("300", menu.Menu.score!.Value);
        Assert.Equal("250", menu.Menu.score1!.Value);
    }

    [Fact]
    public void Store_and_training_load_their_scenes()
    {
        Open();
        host.Click("StoreButton");
        Assert.True(run.store);
        Assert.Equal(SceneNames.WeaponShopPlain, ActiveScene);

        // Opening the menu again clears the store flag that the store button had set.
        Open();
        Assert.False(run.store);
        host.Click("TrainingButton");
        Assert.Equal(SceneNames.Training, ActiveScene);
    }

    [Fact]
    public void A_menu_scene_without_its_level_lists_names_them_at_wake_and_the_rest_of_the_menu_goes_on()
    {
        // This must come before Open, which builds the scene. The missing lists may cost only a
        // log line, and settings and Play must still work.
        menu.RegisterLevels = false;
        Open();

        Assert.Contains(host.LogLines, l => l.Contains($"WR_MainMenu on 'Menu' needs a WR_MissionOneSelection, and the scene '{SceneNames.MainMenu}' has none."));
        host.Click("Settings");
        Assert.True(Active("SettingPanel"));
        host.Click("SettingClose");
        host.Click("Play");
        Assert.True(Active("Missons"));
    }
}
