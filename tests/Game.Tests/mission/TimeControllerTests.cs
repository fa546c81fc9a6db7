/*
 * Checks a level countdown: the text it shows, the switch to attack mode, what happens at zero, a
 * restart after a failure and the ways it can be held. Load builds the scene with one time limit
 * per level, and the level index in the shared test run picks the limit. Tests that need another
 * level set that index before Load, then advance the host and read the timer and its text. At zero
 * the timer shows a banner, hides the pause button and schedules the failure dialog.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Testing;
using Strongbox.Engine.UI;
using Strongbox.Game.Mission;
using Strongbox.Game.Outcome;

namespace Strongbox.Game.Tests.Mission;

public sealed class TimeControllerTests : GameTest
{
    private TimeController timer = null!;
    private WR_GameDialogs dialogs = null!;
    private GameObject pauseButton = null!;
    private GameObject banner = null!;
    private TestHost host = null!;
    private readonly TestRun testRun = new();

    private string Shown => timer.timecounterText!.Value;

    /// <summary>
    /// The dialog is scheduled by method name, so this is true from time-up until the call has run.
    /// </summary>
    private bool FailurePending => dialogs.IsInvoking(nameof(WR_GameDialogs.Dia_Failed));

    /// <summary>
    /// 125 s is 2 × 60 + 5, shown as 02:05. The minutes get one 0 in front whatever their length,
    /// so 600 s reads 010:00.
    /// </summary>
    [Theory]
    [InlineData(0, "02:05")]
    [InlineData(1, "00:59")]
    [InlineData(2, "010:00")]
    [InlineData(3, "00:09")]
    [InlineData(4, "01:00")]
    public void The_first_frame_shows_the_level_limit_as_minutes_and_seconds(int levelIndex, string expected)
    {
        testRun.Scripts.CurrLevelIndex = levelIndex;
        Load(125, 59, 600, 9, 60);

        host.Step();

        Assert.Equal(expected, Shown);
    }

    [Fact]
    public void Ten_seconds_into_the_limit_attack_mode_is_on()
    {
        Load(125);

        host.RunFor(9.9f);
        Assert.False(timer.isAttackMode);
        // 125 − 9.9 leaves 115.1 s, shown as 01:55 because fractions of a second are dropped.
        Assert.Equal("01:55", Shown);
        host.RunFor(0.2f);
        Assert.True(timer.isAttackMode);
    }

    [Fact]
    public void Time_up_runs_once_and_the_display_rests_at_zero()
    {
        Load(2);

        host.RunFor(1.9f);
        Assert.False(banner.ActiveSelf);
        host.RunUntil(() => timer.isTimeOver, 0.3f);

        Assert.True(banner.ActiveSelf);
        Assert.Equal("Time's Up You Are Late ", timer.TimeUptext!.Value);
        Assert.False(pauseButton.ActiveSelf);
        Assert.True(FailurePending);
        // Exactly one pending call shows that time-up did not queue the failure dialog twice.
        Assert.Equal(1, host.Host.DelayedCalls.PendingCount);
        host.RunFor(1.1f);
        Assert.False(FailurePending);
        // Three more seconds show that the failure is not scheduled again once it has run.
        host.RunFor(3f);
        Assert.False(FailurePending);
        Assert.Equal("00:00", Shown);
        // The last frame takes the time slightly below zero and the countdown stops there, while
        // the text is held at 00:00.
        Assert.True(timer.remainingTime is < 0f and > -0.1f);
    }

    [Fact]
    public void Fail_time_restarts_the_countdown_from_ten_and_time_up_can_run_again()
    {
        Load(1);
        // Long enough for the 1 s limit and the delay of about 1 s, so the failure dialog has
        // already run.
        host.RunFor(2.5f);
        Assert.False(FailurePending);

        timer.starton_failtime();
        // The failure dialog froze the game; a continue lets it run again.
        host.Host.Time.TimeScale = 1f;
        host.Step();

        Assert.Equal("00:10", Shown);
        Assert.False(timer.isTimeOver);
        host.RunFor(4.5f);
        // 10 − 4.5 leaves 5.5 s, shown as 00:05.
        Assert.Equal("00:05", Shown);
        host.RunUntil(() => timer.isTimeOver, 6f);
        Assert.True(FailurePending);
    }

    [Fact]
    public void Frozen_time_or_a_paused_flag_holds_the_countdown()
    {
        Load(30);
        host.Host.Time.TimeScale = 0f;

        host.RunFor(3f);
        Assert.Equal("00:30", Shown);

        host.Host.Time.TimeScale = 1f;
        timer.isGamePaused = true;
        host.RunFor(3f);
        Assert.Equal("00:30", Shown);

        timer.isGamePaused = false;
        // Half a second takes 30 to 29.5, shown as 00:29, so neither hold is made up for
        // afterwards.
        host.RunFor(0.5f);
        Assert.Equal("00:29", Shown);
    }

    [Fact]
    public void A_level_without_a_limit_shows_nothing_and_never_fails()
    {
        // Only one limit is given, so index 4 lies past the end of the array.
        testRun.Scripts.CurrLevelIndex = 4;
        Load(60);

        host.RunFor(2f);

        Assert.Equal("", Shown);
        Assert.False(timer.isTimeOver);
        Assert.False(FailurePending);
    }

    public override void Dispose()
    {
        host?.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The position in the list is the level index, so the first limit belongs to level 0.
    /// </summary>
    private void Load(params int[] limits)
    {
        host = GameTestHost.ForScene(run: testRun, build: scene =>
        {
            dialogs = scene.Services.Add(scene.Create<WR_GameDialogs>("Dialogs"));
            pauseButton = scene.Create("PauseBtn");
            dialogs.PauseBtn = pauseButton;
            banner = scene.Create("TimeUpBanner");
            var words = scene.Create("TimeUpText", banner.Transform).AddComponent<Text>();
            banner.SetActive(false);
            timer = scene.Services.Add(scene.Create<TimeController>("Timer"));
            timer.timecounterText = scene.Create("Countdown").AddComponent<Text>();
            timer.TimeUptext = words;
            timer.timeToCompleteLevels = limits;
        });
    }
}
