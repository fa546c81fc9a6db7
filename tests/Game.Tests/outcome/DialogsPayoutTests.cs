/*
 * Checks what the success and failure dialogs do to the stored coins, open-level counts and
 * failure counter, and what they show, play, log and report. A test seeds the store, calls Play
 * for a fresh scene, sets the run's time, health and counters, then calls Dia_Success or
 * Dia_Failed directly, or schedules them through GameComplete and GameFail and runs the clock past
 * the delay. The first dialog in a scene decides the outcome: a later one still sends its
 * analytics event but neither pays nor counts. The store outlives a scene, so repeated Play calls
 * carry its values forward.
 */
using Strongbox.Game.Content.Sounds;
using Strongbox.Game.Outcome;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Outcome;

public sealed class DialogsPayoutTests : GameTest
{
    // Made after the base resets the statics, so its analytics connection stays.
    private readonly DialogsFixture f;

    /// <summary>
    /// The fixture is built in the constructor body because C# runs field initialisers before the
    /// base constructor. An initialiser on the field would create it too early, and the base's
    /// reset would then hit its statics.
    /// </summary>
    public DialogsPayoutTests() => f = new DialogsFixture();

    public override void Dispose()
    {
        // Torn down in the reverse order of construction, so the fixture goes before the base it
        // was built on.
        f.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The product is cut toward zero, not rounded: 0.9 * 5 / 5 is 0.9 and scores 0. The same cut
    /// turns -0.04 * 100 / 5 = -0.8 into 0, so a countdown slightly past zero costs no coins.
    /// </summary>
    [Theory]
    [InlineData(40f, 97.5f, 780)]
    [InlineData(0.9f, 5f, 0)]
    [InlineData(59.9f, 100f, 1198)]
    [InlineData(30f, 0f, 0)] // never hit since the app started
    [InlineData(-0.04f, 100f, 0)] // the countdown just ran past zero: nothing is taken away
    public void The_score_is_time_left_times_health_over_5_truncated(float timeLeft, float health, int expected) =>
        Assert.Equal(expected, MissionScore.Compute(timeLeft, health));

    /// <summary>
    /// The score is 40 * 97.5 / 5 = 780, so a balance of 1000 becomes 1780 under both LevelScore
    /// and TotalScore. The "Level Score" label shows the mission's 780, while the stored LevelScore
    /// key holds the running balance. Checks at 4.9 s and 5.1 s bracket the 5 s delay.
    /// </summary>
    [Fact]
    public void Success_pays_the_score_into_the_coins_and_shows_it_with_the_counters()
    {
        f.Store.SetInt(StoreKeys.LevelScore, 1000);
        f.Play();
        f.TimeLeft(40f, "00:40");
        f.Run.remaingHealth = 97.5f;
        f.Run.headShotcounter = 2;
        f.Run.enemyKillcounter = 5;
        f.Host.Get("Success Statement").SetActive(true);

        f.Dialogs.GameComplete(5f);
        f.Host.RunFor(4.9f);
        Assert.False(f.Shown("Success Panel"));
        f.Host.RunFor(0.2f);

        Assert.True(f.Shown("Success Panel"));
        Assert.False(f.Shown("Success Statement"));
        Assert.False(f.Shown("Pause Button"));
        Assert.False(f.Shown("Game Music"));
        Assert.Equal(0f, f.TimeScale);
        Assert.Equal(1780, f.Store.GetInt(StoreKeys.LevelScore));
        Assert.Equal(1780, f.Store.GetInt(StoreKeys.TotalScore));
        Assert.Equal("780", f.Label("Level Score"));
        Assert.Equal("1780", f.Label("Total Score"));
        Assert.Equal("2", f.Label("Head Shots"));
        Assert.Equal("5", f.Label("Enemy Kills"));
        Assert.Equal(1, f.Played(GameSounds.SuccessJingle));
        Assert.True(f.Logged("remaing time 00:40"));
    }

    /// <summary>
    /// The index counts from zero and the stored count from one, so a win opens a level when index
    /// + 1 equals the count: index 13 with 14 open gives 15, while index 3 with 7 open leaves 7. An
    /// unwritten count reads 0, which no index matches, so it stays 0.
    /// </summary>
    [Theory]
    [InlineData(1, 13, 14, 15)] // the last open level opens the next
    [InlineData(1, 14, 15, 16)] // the last level: one above the cap until the selection clamps it
    [InlineData(1, 3, 7, 7)] // an earlier level changes nothing
    [InlineData(1, 0, 0, 0)] // count never written
    [InlineData(2, 14, 15, 16)]
    [InlineData(3, 2, 7, 7)]
    [InlineData(3, 9, 10, 11)]
    [InlineData(4, 0, 1, 2)]
    [InlineData(5, 34, 35, 36)]
    [InlineData(5, 20, 21, 22)]
    public void Winning_the_last_open_level_of_the_mode_opens_the_next(int mode, int index, int before, int after)
    {
        var key = GameModes.Find(mode)!.OpenCountKey;
        f.Store.SetInt(key, before);
        f.Play(mode, index);

        f.Dialogs.Dia_Success();

        Assert.Equal(after, f.Store.GetInt(key));
        // The other modes' counts were not seeded and must still read 0, which catches a win
        // written under the wrong mode's key.
        foreach (var other in GameModes.All)
            if (other.Number != mode) Assert.Equal(0, f.Store.GetInt(other.OpenCountKey));
    }

    [Fact]
    public void The_levelopen_line_reports_the_stored_value_once_per_scene()
    {
        f.Store.SetInt(StoreKeys.LevelOpen, 3);
        f.Play();

        f.Dialogs.Dia_Success();
        f.Dialogs.Dia_Success();

        Assert.Equal(1, f.Host.CountLogged("levelopen 3"));
    }

    /// <summary>
    /// The mission is worth 50 * 100 / 5 = 1000, so 100 becomes 1100; a second payment would show
    /// as 2100. The analytics event is not guarded in the same way and is expected twice.
    /// </summary>
    [Fact]
    public void A_second_success_in_the_same_scene_pays_nothing_and_opens_nothing_more()
    {
        f.Store.SetInt(StoreKeys.LevelScore, 100);
        f.Store.SetInt(StoreKeys.Tank1, 1);
        f.Play();
        f.TimeLeft(50f, "00:50");
        f.Run.remaingHealth = 100f;

        f.Dialogs.Dia_Success();
        f.Dialogs.Dia_Success();

        Assert.Equal(1100, f.Store.GetInt(StoreKeys.LevelScore));
        Assert.Equal(1100, f.Store.GetInt(StoreKeys.TotalScore));
        Assert.Equal(2, f.Store.GetInt(StoreKeys.Tank1));
        Assert.Equal("1100", f.Label("Total Score"));
        Assert.Equal(1, f.Played(GameSounds.SuccessJingle));
        Assert.Equal(2, f.Analytics.Events.Count(e => e == "level_completed_Win__1"));
    }

    /// <summary>
    /// The payout would be 1000, so an unchanged LevelScore of 100 proves that nothing was paid.
    /// TotalScore was not seeded and stays 0 in the store, yet its label reads 100: the labels are
    /// filled from the run and the coin balance even though the success panel stays hidden.
    /// </summary>
    [Fact]
    public void A_success_after_the_failure_dialog_freezes_and_reports_but_pays_and_shows_nothing()
    {
        f.Store.SetInt(StoreKeys.LevelScore, 100);
        f.Store.SetInt(StoreKeys.Tank1, 1);
        f.Play();
        f.TimeLeft(50f, "00:50");
        f.Run.remaingHealth = 100f;
        f.Run.enemyKillcounter = 3;

        f.Dialogs.Dia_Failed();
        f.Dialogs.Dia_Success();

        Assert.Equal(0f, f.TimeScale);
        Assert.True(f.Shown("Failed Panel"));
        Assert.False(f.Shown("Success Panel"));
        Assert.Equal(100, f.Store.GetInt(StoreKeys.LevelScore));
        Assert.Equal(0, f.Store.GetInt(StoreKeys.TotalScore));
        Assert.Equal(1, f.Store.GetInt(StoreKeys.Tank1));
        Assert.Equal("3", f.Label("Enemy Kills"));
        Assert.Equal("100", f.Label("Total Score"));
        Assert.Contains("level_completed_Win__1", f.Analytics.Events);
    }

    /// <summary>
    /// The failure event is still reported, but the panel, the jingle and the stored counter all
    /// stay as the success left them.
    /// </summary>
    [Fact]
    public void A_failure_after_the_success_dialog_keeps_the_success_and_counts_no_failure()
    {
        f.Play();
        f.Dialogs.Dia_Success();

        f.Dialogs.Dia_Failed();

        Assert.True(f.Shown("Success Panel"));
        Assert.False(f.Shown("Failed Panel"));
        Assert.Equal(0, f.Store.GetInt(StoreKeys.OnFail));
        Assert.Equal(0, f.Played(GameSounds.FailureJingle));
        Assert.Contains("level_failed_Fail_1", f.Analytics.Events);
    }

    /// <summary>
    /// The score is 100 * 100 / 5 = 2000 with room for just 10 more coins. Plain int addition would
    /// wrap to a negative balance, so the sum has to stop at int.MaxValue.
    /// </summary>
    [Fact]
    public void A_balance_at_the_top_of_the_range_stays_there_instead_of_wrapping()
    {
        f.Store.SetInt(StoreKeys.LevelScore, int.MaxValue - 10);
        f.Play();
        f.TimeLeft(100f, "01:40");
        f.Run.remaingHealth = 100f;

        f.Dialogs.Dia_Success();

        Assert.Equal(int.MaxValue, f.Store.GetInt(StoreKeys.LevelScore));
    }

    [Fact]
    public void Failure_freezes_shows_the_counters_and_counts_it()
    {
        f.Play();
        f.Run.headShotcounter = 1;
        f.Run.enemyKillcounter = 4;

        f.Dialogs.GameFail(2.5f);
        f.Host.RunFor(2.4f);
        Assert.False(f.Shown("Failed Panel"));
        f.Host.RunFor(0.2f);

        Assert.True(f.Shown("Failed Panel"));
        Assert.False(f.Shown("Pause Button"));
        Assert.False(f.Shown("Game Music"));
        Assert.Equal(0f, f.TimeScale);
        Assert.Equal("1", f.Label("Head Shots Fail"));
        Assert.Equal("4", f.Label("Enemy Kills Fail"));
        Assert.Equal(1, f.Played(GameSounds.FailureJingle));
        Assert.Equal(1, f.Store.GetInt(StoreKeys.OnFail));
    }

    /// <summary>
    /// The stored counter cycles through five values, going from 4 back to 0. Play runs in every
    /// round because a scene accepts one outcome, and 1.1 s carries each round past its 1 s delay.
    /// </summary>
    [Fact]
    public void The_failure_counter_runs_1_2_3_4_0_1_over_six_failed_missions()
    {
        var seen = new List<int>();
        for (var mission = 0; mission < 6; mission++)
        {
            f.Play();
            f.Dialogs.GameFail(1f);
            f.Host.RunFor(1.1f);
            seen.Add(f.Store.GetInt(StoreKeys.OnFail));
        }

        Assert.Equal([1, 2, 3, 4, 0, 1], seen);
    }

    /// <summary>
    /// Wrapping must cover values beyond 4 as well as 4 itself: 9 goes to 0, not to 10.
    /// </summary>
    [Fact]
    public void A_failure_counter_tampered_above_4_goes_back_to_0()
    {
        f.Store.SetInt(StoreKeys.OnFail, 9);
        f.Play();

        f.Dialogs.Dia_Failed();

        Assert.Equal(0, f.Store.GetInt(StoreKeys.OnFail));
    }

    /// <summary>
    /// Eight seconds is well past the 5 s delay, so a success call that survived the restart would
    /// have paid and reported by then.
    /// </summary>
    [Fact]
    public void A_dialog_still_scheduled_when_the_scene_is_left_never_opens()
    {
        f.Play();
        f.Dialogs.GameComplete(5f);
        f.Host.Click("Pause Button");
        f.Host.Click("Restart Button");
        f.Host.RunFor(8f);

        Assert.Equal(0, f.Store.GetInt(StoreKeys.LevelScore));
        Assert.DoesNotContain(f.Analytics.Events, e => e.StartsWith("level_completed_"));
    }
}
