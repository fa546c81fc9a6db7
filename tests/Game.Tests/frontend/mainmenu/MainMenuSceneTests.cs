/*
 * Runs the real main menu scene through mode choice, level lists, shop visits, reward videos,
 * settings and the exit dialog. Progress is seeded in the store before the scene opens, clicks
 * then drive the menu, and the results are read from the store, the run state and the visible
 * panels. Buttons are numbered by position while the store holds mode numbers, and the two differ:
 * button 1 stands for mode 4. Tests that change scene run a frame before they check panels, since
 * the active scene's name changes ahead of that frame.
 */
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend.LevelSelection;
using Strongbox.Game.Frontend.MainMenu;
using Strongbox.Game.Frontend.ModeSelection;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Frontend.MainMenu;

public sealed class MainMenuSceneTests : SceneFlowTest
{
    private void OpenModes()
    {
        Open(SceneNames.MainMenu);
        host.Click("PlayButton");
    }

    /// <summary>
    /// The lock is the button's second child and the highlight its first, so these tests depend on
    /// the order of the children. ActiveSelf reads the lock's own switch even when the panel around
    /// it is hidden.
    /// </summary>
    private bool Locked(int button) => host.Get("ModeButton" + button).Transform.GetChild(1).GameObject.ActiveSelf;

    /// <summary>
    /// The cases fit one more open button for every six wins: 5 opens none, 6 opens the first, 12
    /// two and 24 all four. The fifth button, for mixed mode, is open in each case.
    /// </summary>
    [Theory]
    [InlineData(5, "")]
    [InlineData(6, "0")]
    [InlineData(12, "0,1")]
    [InlineData(24, "0,1,2,3")]
    public void Mode_locks_follow_the_mixed_mode_wins(int tank5, string open)
    {
        store.SetInt(StoreKeys.Tank5, tank5);
        OpenModes();

        // Splitting an empty text would give one empty piece, which int.Parse rejects, so that
        // case is handled apart.
        var expected = open.Length == 0 ? [] : open.Split(',').Select(int.Parse).ToArray();
        for (var b = 0; b < 4; b++) Assert.Equal(!expected.Contains(b), Locked(b));
        Assert.False(Locked(WR_MainMenu.MixedModeButton));
        for (var b = 0; b < 5; b++)
        {
            host.Click("ModeButton" + b);
            var isOpen = b == 4 || expected.Contains(b);
            // Pressing a locked button stores 0 over the earlier choice, and also hides the launch
            // button and leaves that button without its highlight.
            Assert.Equal(isOpen ? WR_MainMenu.ModeOfButton(b).Number : 0, store.GetInt(StoreKeys.Mode));
            Assert.Equal(isOpen, Shown("LaunchMission"));
            Assert.Equal(isOpen, host.Get("ModeButton" + b).Transform.GetChild(0).GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void Button_1_stores_mode_4_and_a_locked_mode_notice_closes_after_8_seconds()
    {
        // Twelve wins open buttons 0 and 1 only, so button 2 below is still locked and brings up
        // its notice.
        store.SetInt(StoreKeys.Tank5, 12);
        OpenModes();
        host.Click("ModeButton1");
        Assert.Equal(4, store.GetInt(StoreKeys.Mode));

        host.Click("ModeButton2");
        Assert.True(Shown("Alert3"));
        Assert.Equal(0, store.GetInt(StoreKeys.Mode));
        // The waits of 7.8 and 0.3 seconds fall on either side of the eight-second limit.
        host.RunFor(7.8f);
        Assert.True(Shown("Alert3"));
        host.RunFor(0.3f);
        Assert.False(Shown("Alert3"));
    }

    /// <summary>
    /// A stored 0 still offers level 1, and 40 still offers level 35. The level number is
    /// one-based, so level 35 is handed on as index 34, while the second counter and the analytics
    /// event keep 35.
    /// </summary>
    [Theory]
    [InlineData(0, "Level 5-1", 1)]
    [InlineData(3, "Level 5-3", 3)]
    [InlineData(40, "Level 5-35", 35)]
    public void Mixed_mode_level_button_hands_its_level_to_the_shop(int tank5, string level, int number)
    {
        store.SetInt(StoreKeys.Tank5, tank5);
        OpenModes();
        host.Click("ModeButton4");
        host.Click("LaunchMission");

        host.Click(level);

        Assert.Equal(SceneNames.WeaponShop, Active);
        Assert.Equal(number - 1, run.CurrLevelIndex);
        Assert.Equal(number, run.CurrLevelIndex1);
        Assert.Contains("level_started_LevelNumber_" + number, analytics.Events);
    }

    /// <summary>
    /// In the second row a stored 16 comes down to 15 and opens 15 levels in the first list. In the
    /// third, -4 comes up to 1. Lists whose key is not written open one level.
    /// </summary>
    public static TheoryData<string, int, int, int[]> Clamps => new()
    {
        // key, stored before, stored after, open buttons per list (modes 1, 4, 3, 2, 5)
        { "", 0, 0, [1, 1, 1, 1, 1] },
        { StoreKeys.Tank1, 16, 15, [15, 1, 1, 1, 1] },
        { StoreKeys.Tank3, -4, 1, [1, 1, 1, 1, 1] },
    };

    [Theory]
    [MemberData(nameof(Clamps))]
    public void Level_lists_show_the_clamped_open_levels_with_the_newest_pulsing(string key, int before, int after, int[] open)
    {
        if (key.Length > 0) store.SetInt(key, before);
        Open(SceneNames.MainMenu);
        host.Step();

        if (key.Length > 0) Assert.Equal(after, store.GetInt(key));
        // Positions here must match ModeInfo.ByButton and the open array: list 1 holds the levels
        // of mode 4.
        int[] modes = [1, 4, 3, 2, 5];
        for (var list = 0; list < 5; list++)
        {
            var count = ModeInfo.ByButton[list].Levels;
            for (var level = 1; level <= count; level++)
            {
                var button = host.Get(LevelListBuilder.ButtonName(modes[list], level));
                // Levels count from 1 here, so with 15 open, level 15 is the last one enabled and
                // the one that pulses.
                var isOpen = level <= open[list];
                Assert.Equal(isOpen, button.GetComponent<Button>()!.Interactable);
                Assert.Equal(!isOpen, button.Transform.GetChild(1).GameObject.ActiveSelf);
                Assert.Equal(level == open[list], button.GetComponent<ScaleTween>()!.Enabled);
            }
        }
    }

    /// <summary>
    /// Two routes lead to the shop and return to different panels. From the store button the way
    /// back ends on the main panel, and from a level button it ends on the mode panel.
    /// </summary>
    [Fact]
    public void Store_mode_returns_to_the_main_panel_and_back_from_the_shop_opens_the_modes_once()
    {
        Open(SceneNames.MainMenu);
        host.Click("StoreButton");
        Assert.Equal(SceneNames.WeaponShopPlain, Active);
        Assert.True(run.store);
        // The shop needs its first frame before its buttons are used.
        host.Step();
        host.Click("SelectButton");
        Assert.Equal(SceneNames.MainMenu, Active);
        host.Step();
        Assert.True(Shown("MainPanel"));
        Assert.False(run.store);

        host.Click("PlayButton");
        host.Click("ModeButton4");
        host.Click("LaunchMission");
        host.Click("Level 5-1");
        host.Step();
        host.Click("ShopBack");
        host.Step();
        Assert.Equal(SceneNames.MainMenu, Active);
        Assert.False(Shown("MainPanel"));
        Assert.True(Shown("ModePanel"));

        // A second trip through the store must end on the main panel, which shows that the earlier
        // return to the modes left nothing behind.
        host.Click("ModeBack");
        host.Click("StoreButton");
        host.Step();
        host.Click("ShopHome");
        host.Step();
        Assert.True(Shown("MainPanel"));
        Assert.False(Shown("Missons"));
    }

    /// <summary>
    /// The choice of button 0 has to outlive both back buttons: after Play its highlight and the
    /// launch button are visible again, and launching opens its list without a new pick.
    /// </summary>
    [Fact]
    public void Mode_back_then_play_brings_the_mode_choice_back_with_its_launch_button()
    {
        store.SetInt(StoreKeys.Tank5, 6);
        OpenModes();
        host.Click("ModeButton0");
        host.Click("LaunchMission");
        host.Click("LevelBack0");
        host.Click("ModeBack");
        Assert.True(Shown("MainPanel"));

        host.Click("PlayButton");

        Assert.True(Shown("ModePanel"));
        Assert.True(host.Get("ModeButton0").Transform.GetChild(0).GameObject.ActiveInHierarchy);
        Assert.True(Shown("LaunchMission"));
        host.Click("LaunchMission");
        Assert.Equal(WR_MainMenu.ModeOfButton(0).Number, store.GetInt(StoreKeys.Mode));
        Assert.True(Shown("Levels0"));
    }

    [Fact]
    public void Play_with_no_mode_picked_yet_offers_no_launch()
    {
        OpenModes();
        Assert.True(Shown("ModePanel"));
        Assert.False(Shown("LaunchMission"));
    }

    /// <summary>
    /// The coins press leaves isRewarded set until a completed video pays out and clears it. That
    /// is why the second video, started without a press, leaves the balance at 100.
    /// </summary>
    [Fact]
    public void A_watched_coins_video_pays_100_once_and_the_label_follows()
    {
        Open(SceneNames.MainMenu);
        host.Click("FreeCoinsButton");
        Assert.NotNull(Ads.Playing);
        host.RunFor(Ads.VideoSeconds + 0.2f);

        Assert.Equal(100, store.GetInt(StoreKeys.LevelScore));
        Assert.Equal("100", TextOf("Coins Value"));
        Assert.False(testRun.Reward.isRewarded);

        // A further video the network completes without a coins press pays nothing.
        Ads.SetRewardedReady(1, true);
        Ads.ShowRewardedVideo(1);
        host.RunFor(Ads.VideoSeconds + 0.2f);
        Assert.Equal(100, store.GetInt(StoreKeys.LevelScore));
    }

    [Fact]
    public void A_sponsor_video_closed_early_pays_nothing()
    {
        Open(SceneNames.MainMenu);
        host.Click("FreeCoinsButton");
        host.RunFor(1f);
        host.Click(Strongbox.Game.Services.Ads.RewardedVideoOverlay.CloseButtonName);
        // Running on for a whole video length shows that no late completion pays after the early
        // close. The flag stays set because nothing was paid.
        host.RunFor(Ads.VideoSeconds);

        Assert.Equal(0, store.GetInt(StoreKeys.LevelScore));
        Assert.True(testRun.Reward.isRewarded);
    }

    [Fact]
    public void A_completion_in_a_scene_without_a_reward_script_pays_nothing()
    {
        Open(MissionSelectionScene.Name);
        // The flag is set by hand, so the missing reward script is the only thing left to stop the
        // payment. The flag must also stay as it was.
        testRun.Reward.isRewarded = true;
        Ads.SetRewardedReady(1, true);
        Ads.ShowRewardedVideo(1);
        host.RunFor(Ads.VideoSeconds + 0.2f);

        Assert.Equal(0, store.GetInt(StoreKeys.LevelScore));
        Assert.True(testRun.Reward.isRewarded);
    }

    /// <summary>
    /// The sound toggle must act at once on both the stored volume and the listener, and each
    /// control is reached through its own tab. The balance is stored before the menu opens so that
    /// the exit dialog has a figure to show.
    /// </summary>
    [Fact]
    public void Settings_sound_and_sensitivity_and_the_exit_dialog_work_from_their_panels()
    {
        store.SetInt(StoreKeys.LevelScore, 250);
        Open(SceneNames.MainMenu);
        host.Click("SettingsButton");
        host.Click("OptionsTabAudio");
        host.SetToggle("SoundToggle", false);
        Assert.Equal(0, store.GetInt(StoreKeys.Volume));
        Assert.Equal(0f, host.Host.Audio.ListenerVolume);
        host.Click("OptionsTabLook");
        host.SetSlider("SensitivitySlider", 0.75f);
        Assert.InRange(store.GetFloat(StoreKeys.Sensitivity), 0.7f, 0.8f);
        host.Click("OptionsBack");
        Assert.False(Shown("SettingPanel"));

        host.Click("ExitButton");
        Assert.True(Shown("ExitDialog"));
        Assert.Equal("250", TextOf("Exit Coins Value"));
        host.Click("No");
        Assert.False(Shown("ExitDialog"));
    }
}
