/*
 * Checks the series of tutorial hints shown on first play: when each appears, what ends it, and
 * what is stored. Pressing Start begins the series, and seven periods of 3.5 s real time later it
 * stores the tutorial as seen, hides its panel and sets the time scale to 1. Until then the game
 * is frozen unless the player pauses and resumes. Leaving early or a missing hint stores nothing.
 * Time is read from the real clock, because game time stands still during most of this.
 */
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Input;
using Strongbox.Game.State;
using Strongbox.Game.Tutorial;
using Strongbox.Game.Tests.Outcome;

namespace Strongbox.Game.Tests.Tutorial;

public sealed class TutorialHandlerTests : GameTest
{
    // Frames of an exact binary fraction, so real time adds up to the schedule without drift.
    private const float Frame = 1f / 64f;

    private readonly DialogsFixture f;

    public TutorialHandlerTests() => f = new DialogsFixture();

    public override void Dispose()
    {
        f.Dispose();
        base.Dispose();
    }

    private GameObject Hint(int index) => f.Tutorial.TutorialObjects[index]!;

    /// <summary>
    /// Uses the state in the hierarchy, so a hint under a hidden parent counts as not shown.
    /// </summary>
    private int[] HintsShown() =>
        Enumerable.Range(0, TutorialHandler.HintCount).Where(i => Hint(i).ActiveInHierarchy).ToArray();

    private double RealSeconds => f.Engine.Time.RealTimeAsDouble;

    /// <summary>
    /// Start closes the briefing and brings up the HUD, but time stays at 0. goSound is still not
    /// pending after 30 s, although the hints are over after 24.5 s; without the tutorial, Start
    /// does schedule it.
    /// </summary>
    [Fact]
    public void On_first_play_the_first_hint_waits_over_the_briefing_and_start_keeps_the_game_frozen()
    {
        f.Load(tutorialSeen: false);

        Assert.True(f.Tutorial.waitpanel!.ActiveInHierarchy);
        Assert.Equal([0], HintsShown());

        f.Host.Click("Start Button");

        Assert.Equal(0f, f.TimeScale);
        Assert.False(f.Shown("Mission Panel"));
        Assert.True(f.Shown("HUD"));
        Assert.True(f.Shown("Pause Button"));
        f.Host.RunFor(30f);
        Assert.False(f.Dialogs.IsInvoking("goSound"));
    }

    /// <summary>
    /// Seven periods of 3.5 s make 24.5 s. They cover hints 0 to 7, because 1 and 2 share the
    /// second period.
    /// </summary>
    [Fact]
    public void The_hints_follow_the_real_time_schedule_and_the_end_records_it_and_lets_time_run()
    {
        f.Load(tutorialSeen: false);
        f.Host.Click("Start Button");
        var start = RealSeconds; // a click lands on the release, in the last of its frames

        // Just before each change, the hints of the period that is ending are up.
        int[][] before = [[0], [1, 2], [3], [4], [5], [6], [7]];
        for (var step = 0; step < before.Length; step++)
        {
            // Counted from start, 3.5 s is 224 frames. The condition asks for at least 222.5, so
            // the run halts at 223, one frame early, and the single step below lands exactly on
            // the change.
            f.Host.RunUntil(() => RealSeconds - start >= 3.5 * (step + 1) - Frame * 1.5, 5f, Frame);
            Assert.Equal(before[step], HintsShown());
            Assert.Equal(0, f.Store.GetInt(StoreKeys.Tutorial));
            Assert.Equal(0f, f.TimeScale);
            f.Host.Step(Frame);
            if (step + 1 < before.Length) Assert.Equal(before[step + 1], HintsShown());
        }

        Assert.Equal(24.5, RealSeconds - start, 0.001);
        Assert.Empty(HintsShown());
        Assert.Equal(1, f.Store.GetInt(StoreKeys.Tutorial));
        Assert.False(f.Tutorial.waitpanel!.ActiveInHierarchy);
        Assert.Equal(1f, f.TimeScale);
        Assert.True(f.Logged("tut0rial val1"));
    }

    /// <summary>
    /// The pauses fall at about 5 s and 15 s, both inside the series. The schedule counts real
    /// time, so neither moves the end, and the end sets the time scale to 1 even with the paused
    /// panel up.
    /// </summary>
    [Fact]
    public void Pausing_and_resuming_meanwhile_neither_delays_the_end_nor_leaves_the_game_frozen()
    {
        f.Load(tutorialSeen: false);
        f.Host.Click("Start Button");
        var start = RealSeconds;

        f.Host.RunFor(5f, Frame);
        f.Host.Click("Pause Button");
        f.Host.RunFor(4f, Frame);
        f.Host.Click("Resume Button");
        Assert.Equal(1f, f.TimeScale); // the remaining hints go on over a running game
        f.Host.RunFor(6f, Frame);
        f.Host.Click("Pause Button");

        f.Host.RunUntil(() => f.Store.GetInt(StoreKeys.Tutorial) == 1, 15f, Frame);

        // The clicks' own frames are not on the test's frame grid, so the end lands within a frame.
        Assert.InRange(RealSeconds - start, 24.5, 24.5 + 1.0 / 60.0 + 1e-6);
        Assert.Equal(1f, f.TimeScale);
        Assert.True(f.Shown("Paused Panel"));
    }

    /// <summary>
    /// With the tutorial already seen, Start sets time running and schedules goSound directly. The
    /// log line is missing because the series never ran to its end.
    /// </summary>
    [Fact]
    public void Once_seen_neither_the_panel_nor_a_hint_shows_and_start_does_not_run_it()
    {
        f.Load(tutorialSeen: true);
        Assert.False(f.Tutorial.waitpanel!.ActiveInHierarchy);
        Assert.Empty(HintsShown());

        f.Host.Click("Start Button");
        f.Host.RunFor(30f);

        Assert.Empty(HintsShown());
        Assert.False(f.Logged("tut0rial val1"));
        Assert.Equal(1f, f.TimeScale);
        Assert.True(f.Dialogs.IsInvoking("goSound"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(12f)]
    [InlineData(24.4f)]
    public void Leaving_the_scene_before_the_end_records_nothing_and_the_next_mission_shows_it_again(float leaveAfter)
    {
        f.Load(tutorialSeen: false);
        f.Host.Click("Start Button");
        // The longest case stops at about 24.37 s, which leaves some 0.13 s for the two clicks
        // before the series would end at 24.5 s and store itself as seen.
        f.Host.RunFor(leaveAfter - 2 * Frame, Frame);

        f.Host.Click("Pause Button");
        f.Host.Click("Restart Button");
        // Nobody presses Start after the restart, so even 30 s later the first hint is still
        // waiting over the briefing.
        f.Host.RunFor(30f);

        Assert.Equal(0, f.Store.GetInt(StoreKeys.Tutorial));
        Assert.True(f.Tutorial.waitpanel!.ActiveInHierarchy);
        Assert.Equal([0], HintsShown());
    }

    [Fact]
    public void The_cards_explain_every_desktop_control_and_let_the_pointer_through()
    {
        // The bodies are built from a new default action map, so the control names checked below
        // come from the bindings as well as the card texts. The search is case-sensitive: "Left
        // mouse button" and "right mouse button" need separate matches.
        var text = string.Join("\n", TutorialHints.All.Select(h => h.Title + " " + h.BodyFor(ActionBindings.NewMap())));

        Assert.Equal(TutorialHandler.HintCount, TutorialHints.All.Count);
        foreach (var control in new[] { "W A S D", "left stick", "mouse", "right stick", "Left mouse button", "right trigger",
                     "right mouse button", "left trigger", "Press R", "West", "V strikes", "1 to 6", "wheel", "bumpers", "Esc", "Start", "objective", "countdown" })
            Assert.Contains(control, text);

        f.Load(tutorialSeen: false);
        f.Host.Click("Start Button"); // under the waiting panel and the first card
        f.Host.Click("Pause Button"); // under the waiting panel during the series
        Assert.True(f.Shown("Paused Panel"));
    }

    /// <summary>
    /// Cutting the array to three leaves hints 0 to 2, enough for the first two periods. The third
    /// period asks for hint 3, where the series ends with a log line instead of an exception, and
    /// the tutorial stays unseen in the store.
    /// </summary>
    [Fact]
    public void A_missing_hint_stops_the_series_there_with_a_line_and_records_nothing()
    {
        f.Load(tutorialSeen: false);
        f.Tutorial.TutorialObjects = f.Tutorial.TutorialObjects[..3];
        f.Host.Click("Start Button");

        f.Host.RunFor(30f, Frame);

        Assert.Equal(0, f.Store.GetInt(StoreKeys.Tutorial));
        Assert.Contains(f.Host.LogLines, l => l.Contains("TutorialHandler on 'Tutorial Canvas' has no hint 3: TutorialObjects holds 3."));
    }
}
