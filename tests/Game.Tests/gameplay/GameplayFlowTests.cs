/*
 * Plays missions through the real gameplay scene and checks what the player sees, what is stored
 * and which analytics events are sent. A test enters through Load, which stops at the briefing, or
 * Play, which also presses start; it then wins with MissionDriver, runs the timer out or uses the
 * pause panel. The outcome is read from the labels, the settings store and the run state in the
 * fixture. Values a test needs in the store are set before the scene loads.
 */
using System.Globalization;
using Strongbox.Engine.Input;
using Strongbox.Game.Gameplay;
using Strongbox.Game.Mission;
using Strongbox.Game.State;
using Strongbox.Game.Tutorial;

namespace Strongbox.Game.Tests.Gameplay;

/// <summary>A mission from the briefing to its outcome and on, through the real scene and its buttons.</summary>
[Trait("Speed", "Slow")]
public sealed class GameplayFlowTests : GameTest
{
    [Fact]
    public void The_briefing_types_on_real_time_while_the_game_waits_and_stops_at_the_start_button()
    {
        using var f = new GameplayFixture().Load(1, 0);
        Assert.True(f.Shown("Mission Panel"));
        Assert.Equal(0f, f.TimeScale);
        f.Host.RunFor(0.5f);
        // One letter after half a second and two by 0.72 s, both at time scale 0, so the typing
        // cannot depend on game time.
        Assert.Equal("C", f.Label("Mission Text"));
        f.Host.RunFor(0.22f);
        Assert.Equal("Ch", f.Label("Mission Text"));

        // Stopping at exactly five letters makes the check sharp: typing that went on after the
        // start button would add to "Chase" during the next two seconds.
        f.Host.RunUntil(() => f.LevelManager.LettersTyped == 5, 3f);
        f.Host.Click("Start Button");
        f.Host.RunFor(2f);
        Assert.Equal("Chase", f.Label("Mission Text"));
        Assert.False(f.Shown("Mission Panel"));
        Assert.Equal(1f, f.TimeScale);
    }

    [Fact]
    public void First_play_runs_the_tutorial_on_real_time_and_then_lets_the_game_run()
    {
        using var f = new GameplayFixture().Load(3, 0, tutorialSeen: false);
        Assert.True(f.Shown(TutorialOverlay.WaitPanelName));
        f.Host.Click("Start Button");
        // During the tutorial the start button alone does not release time, unlike in a level
        // whose tutorial has been seen.
        Assert.Equal(0f, f.TimeScale);
        f.Host.RunFor(5f);
        // Pressing pause 5 s in must not upset the tutorial. It is still unfinished after 5 + 19 =
        // 24 s and done 0.6 s later, with time running again.
        f.Host.Click("Pause Button");
        f.Host.RunFor(19f);
        Assert.Equal(0, f.Store.GetInt(StoreKeys.Tutorial));
        f.Host.RunFor(0.6f);
        Assert.Equal(1, f.Store.GetInt(StoreKeys.Tutorial));
        Assert.Equal(1f, f.TimeScale);
        Assert.False(f.Shown(TutorialOverlay.WaitPanelName));
    }

    /// <summary>
    /// A win raises the open count only when it equals index + 1. Index 13 with 14 open gives 15;
    /// index 2 with 7 open stays at 7; index 0 with nothing stored stays at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 13, 14, 15)]  // the last open level: the next one opens
    [InlineData(3, 2, 7, 7)]     // an earlier level: nothing changes
    [InlineData(1, 0, 0, 0)]     // no count stored yet
    public void Kills_count_down_to_the_success_dialog_which_pays_and_unlocks(int mode, int index, int openBefore, int openAfter)
    {
        using var f = new GameplayFixture();
        var key = GameModes.Find(mode)!.OpenCountKey;
        f.Store.SetInt(key, openBefore);
        // A known starting balance, subtracted again below to separate this mission's pay from
        // what was there.
        f.Store.SetInt(StoreKeys.LevelScore, 1000);
        f.Play(mode, index);
        var total = f.Objectives.Enemies;
        f.Player.Invulnerable = true;
        // The pattern skips the counter check when no enemy is standing at the start. Otherwise
        // one kill must lower the counter by exactly one.
        if (f.LivingEnemies() is [var first, ..])
        {
            f.HeadShot(first);
            f.Host.Step();
            Assert.Equal($"{total - 1} / {total}", f.Label("Enemy Counter"));
        }

        MissionDriver.Win(f);

        // Recomputes the pay from the time and health left: 100 s with 100 health gives 100 * 100
        // / 5 = 2000, fractions cut off.
        var score = (int)(f.Timer.remainingTime * f.Run.remaingHealth / 5f);
        Assert.True(score > 0);
        // Cash the fallen drop may land on the player and pay its 100 coins on the way.
        var cash = f.Store.GetInt(StoreKeys.LevelScore) - 1000 - score;
        Assert.True(cash >= 0 && cash % 100 == 0, $"coins beyond the score: {cash}");
        // The dialog's total is compared with the store, so it includes any cash picked up, while
        // the level score label shows the computed pay alone.
        Assert.Equal(f.Store.GetInt(StoreKeys.LevelScore), f.Store.GetInt(StoreKeys.TotalScore));
        Assert.Equal(f.Store.GetInt(StoreKeys.LevelScore).ToString(CultureInfo.InvariantCulture), f.Label("Total Score"));
        Assert.Equal(score.ToString(CultureInfo.InvariantCulture), f.Label("Level Score"));
        Assert.Equal(openAfter, f.Store.GetInt(key));
        Assert.True(f.Run.headShotcounter >= total);
        Assert.Equal(f.Run.headShotcounter.ToString(CultureInfo.InvariantCulture), f.Label("Head Shots"));
        Assert.Equal(f.Run.enemyKillcounter.ToString(CultureInfo.InvariantCulture), f.Label("Enemy Kills"));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 9)]
    [InlineData(5, 30)]
    public void The_countdown_starts_at_the_levels_limit_and_fails_once_when_time_is_up(int mode, int index)
    {
        using var f = new GameplayFixture().Play(mode, index);
        var limit = LevelPlacements.Find(mode, index)!.TimeLimit;
        f.Player.Invulnerable = true;
        // Builds the label by hand: a limit of 150 gives "02:30". The fixed leading zero suits
        // limits under ten minutes.
        var expected = "0" + (limit / 60).ToString(CultureInfo.InvariantCulture) + ":" + (limit % 60).ToString("00", CultureInfo.InvariantCulture);
        Assert.Equal(expected, f.Label("Countdown"));

        // Jumps the countdown to its last ten seconds, so that the wait for the banner fits within
        // 11 s.
        f.Timer.starton_failtime();
        f.Host.Step();
        Assert.Equal("00:10", f.Label("Countdown"));
        f.Host.RunUntil(() => f.Shown("Time Up Banner"), 11f);
        Assert.False(f.Shown("Pause Button"));
        f.Host.RunFor(1.1f);
        Assert.True(f.Shown("Failed Panel"));
        Assert.Equal("00:00", f.Label("Countdown"));
        // Three more seconds give a repeated failure the chance to show; the event and the stored
        // count must both still be one.
        f.Host.RunFor(3f);
        Assert.Single(f.Analytics.Events, e => e.StartsWith("level_failed_", StringComparison.Ordinal));
        Assert.Equal(1, f.Store.GetInt(StoreKeys.OnFail));
    }

    [Fact]
    public void Pause_freezes_the_mission_and_resume_and_the_settings_work_from_the_panel()
    {
        using var f = new GameplayFixture().Play(2, 0);
        f.Player.Invulnerable = true;
        f.Host.Click("Pause Button");
        Assert.True(f.Shown("Paused Panel"));
        Assert.Equal(0f, f.TimeScale);
        var shown = f.Label("Countdown");
        f.Host.RunFor(2f);
        Assert.Equal(shown, f.Label("Countdown"));

        f.Host.SetToggle("Sound Toggle", false);
        Assert.Equal(0, f.Store.GetInt(StoreKeys.Volume));
        f.Host.SetSlider("Sensitivity Slider", 0.8f);
        // Compared to one decimal place, as the value comes from a slider position.
        Assert.Equal(0.8f, f.Host.Get(GamePlayScene.LookPadName).GetComponent<LookTrackPad>()!.TouchSmoothing, 1);

        f.Host.Click("Resume Button");
        Assert.Equal(1f, f.TimeScale);
        Assert.True(f.Shown("Pause Button"));
        Assert.False(f.Shown("Paused Panel"));
    }

    [Fact]
    public void Restart_loads_the_same_level_again_behind_a_fresh_briefing()
    {
        using var f = new GameplayFixture().Play(4, 3);
        // Restart keeps the same level index, so the index cannot show that the scene was
        // reloaded. A different level manager instance can, and the wait below watches for it.
        var first = f.Engine.Scenes.Active?.Services.Find<WR_LevelManger>();
        f.Host.Click("Pause Button");
        f.Host.Click("Restart Button");
        f.Host.RunUntil(() => f.Engine.Scenes.Active?.Services.Find<WR_LevelManger>() != first, 2f);
        f.Host.Step();
        Assert.Equal(3, f.Run.CurrLevelIndex);
        // Level roots are numbered from one: index 3 is "Level 4".
        Assert.True(f.Shown("Mode 4 Level 4"));
        Assert.True(f.Shown("Mission Panel"));
        Assert.Contains("level_started_GamePlay_Restart", f.Analytics.Events);
    }

    /// <summary>
    /// Indexes count from zero, so 14 in mode 1 and 9 in mode 3 are the last levels and lead back
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 13, 14)]  // the second-to-last level leads on to the last
    [InlineData(1, 14, 0)]
    [InlineData(3, 9, 0)]
    [InlineData(5, 33, 34)]
    public void Next_plays_the_following_level_and_wraps_after_the_last(int mode, int index, int next)
    {
        using var f = new GameplayFixture().Play(mode, index);
        f.Player.Invulnerable = true;
        MissionDriver.Win(f);
        var won = f.Engine.Scenes.Active?.Services.Find<WR_LevelManger>();
        f.Host.Click("Next Button");
        // As with restart, a new level manager instance marks the loaded scene; the extra step
        // then runs a frame of it before the checks.
        f.Host.RunUntil(() => f.Engine.Scenes.Active?.Services.Find<WR_LevelManger>() != won, 2f);
        f.Host.Step();
        Assert.Equal(next, f.Run.CurrLevelIndex);
        // This second index starts at index + 1 and goes up by one without wrapping: after level
        // index 14 it is 16, while CurrLevelIndex is 0.
        Assert.Equal(index + 2, f.Run.CurrLevelIndex1);
        Assert.True(f.Shown($"Mode {mode} Level {next + 1}"));
        Assert.True(f.Shown("Mission Panel"));
    }

    [Fact]
    public void Main_menu_leaves_the_mission()
    {
        using var f = new GameplayFixture().Play(1, 0);
        f.Host.Click("Pause Button");
        f.Host.Click("Main Menu Button");
        // The scene change needs a frame after the click before the active scene's name is read.
        f.Host.Step();
        Assert.Contains("level_started_GamePlay_MainMenu", f.Analytics.Events);
        Assert.Equal(SceneNames.MainMenu, f.Engine.Scenes.ActiveName);
    }
}
