/*
 * Drives the objective handler through kills, progress reports and restarts, and checks the fade,
 * the object swaps, the slow motion and the scheduled success dialog around them. A test describes
 * its objectives with Make and Objective, then Load builds the scene and wires them in as a single
 * level. InitObjeiveMech must come next, since it sets the progress and the enemy count that
 * EnemyKilled and Progressed then work on. The store, the host and the scene objects are fields
 * shared by the test and Load.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Store;
using Strongbox.Engine.Testing;
using Strongbox.Engine.UI;
using Strongbox.Game.Mission;
using Strongbox.Game.Outcome;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Mission;

public sealed class ObjectiveHandlerTests : GameTest
{
    private readonly MemorySettingsStore store = new();
    private WR_ObjectiveHandler handler = null!;
    private WR_GameDialogs dialogs = null!;
    private GameObject pauseButton = null!;
    private Image cover = null!;
    private TestHost host = null!;

    /// <summary>
    /// With mode 1 stored, the handler takes its enemy count from Counter1, the array that Load
    /// fills. Tests of other modes overwrite this value before they call init.
    /// </summary>
    public ObjectiveHandlerTests() => store.SetInt(StoreKeys.Mode, 1);

    [Fact]
    public void The_last_kill_of_the_only_objective_slows_time_and_schedules_success_after_5_game_seconds()
    {
        // With a counter of 3, two kills leave 1 and the pause button still showing; the third
        // ends the objective.
        Load([Objective(ObjectiveTypes.Kill)], counter: 3);
        handler.InitObjeiveMech();

        handler.EnemyKilled();
        handler.EnemyKilled();
        Assert.Equal(1, handler.Enemies);
        Assert.True(pauseButton.ActiveSelf);

        handler.EnemyKilled();

        Assert.Equal(0.5f, host.Host.Time.TimeScale);
        Assert.False(pauseButton.ActiveSelf);
        // No objective follows this one, so there is nothing to fade to and the cover stays off.
        Assert.False(cover.GameObject.ActiveSelf);
        Assert.True(dialogs.IsInvoking(nameof(WR_GameDialogs.Dia_Success)));
        host.RunFor(9.9f); // 5 s of game time at half speed
        Assert.True(dialogs.IsInvoking(nameof(WR_GameDialogs.Dia_Success)));
        // Together 10.1 s at half speed make 5.05 s of game time, just past the delay; the first
        // 9.9 s came to only 4.95.
        host.RunFor(0.2f);
        Assert.False(dialogs.IsInvoking(nameof(WR_GameDialogs.Dia_Success)));
    }

    [Theory]
    [InlineData(ObjectiveTypes.Secure)]
    [InlineData(ObjectiveTypes.Rescue)]
    public void Kills_do_not_count_for_other_objectives(ObjectiveTypes type)
    {
        Load([Objective(type)], counter: 2);
        handler.InitObjeiveMech();

        // Two reports equal the counter of 2, so if they counted they would finish the objective
        // and hide the pause button.
        handler.EnemyKilled();
        handler.EnemyKilled();

        Assert.Equal(2, handler.Enemies);
        Assert.Equal(0, handler.Progress);
        Assert.True(pauseButton.ActiveSelf);
    }

    [Fact]
    public void Progress_fades_out_swaps_the_objects_at_full_cover_and_fades_back()
    {
        // Make returns functions, not objects, because the scene that holds them is built only in
        // Load.
        var (kept, hidden) = (Make("Kept", true), Make("Hidden", true));
        var (enemyA, enemyB) = (Make("EnemyA", false), Make("EnemyB", false));
        Load(
        [
            Objective(ObjectiveTypes.Secure, (kept, false), (hidden, true)),
            Objective(ObjectiveTypes.Kill, (enemyA, true), (enemyB, true)),
            Objective(ObjectiveTypes.Rescue),
        ], counter: 9);
        handler.InitObjeiveMech();

        handler.Progressed();

        Assert.True(cover.GameObject.ActiveSelf);
        // The cover must turn opaque within 1.2 s, and the next check rejects a fade much shorter
        // than a second.
        host.RunUntil(() => cover.Color.A >= 1f, 1.2f);
        Assert.True(host.Host.Time.TimeSinceStart > 0.95f);
        // One more frame is given for the swap after the cover has become opaque.
        host.Step();
        // The object flagged false outlives its objective and the one flagged true is switched
        // off, while the next objective's inactive enemies are switched on.
        Assert.True(kept().ActiveSelf);
        Assert.False(hidden().ActiveSelf);
        Assert.True(enemyA().ActiveSelf && enemyB().ActiveSelf);
        // The count of 2 comes from the new Kill objective's two objects and not from the counter
        // of 9.
        Assert.Equal(2, handler.Enemies);
        Assert.Equal(1, handler.Progress);
        // Fading back also takes about a second: the cover is still on after 0.9 s and gone after
        // 1.1 s.
        host.RunFor(0.9f);
        Assert.True(cover.GameObject.ActiveSelf);
        host.RunFor(0.2f);
        Assert.False(cover.GameObject.ActiveSelf);
        Assert.True(pauseButton.ActiveSelf);
    }

    /// <summary>
    /// A scale still at the kill's 0.5 when the cover lifts goes back to 1. A scale that was
    /// changed to 0.8 in the meantime is left alone.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0.8f, 0.8f)]
    public void After_the_slow_motion_beat_of_an_earlier_kill_objective_time_returns_to_1_once_uncovered(float scaleDuringFade, float expected)
    {
        Load([Objective(ObjectiveTypes.Kill), Objective(ObjectiveTypes.Secure)], counter: 1);
        handler.InitObjeiveMech();

        handler.EnemyKilled();
        Assert.Equal(0.5f, host.Host.Time.TimeScale);
        // Writing 0.5 changes nothing in the first row; 0.8 in the second plays the part of other
        // code that sets the speed during the fade.
        host.Host.Time.TimeScale = scaleDuringFade;
        host.RunUntil(() => !cover.GameObject.ActiveSelf, 6f);

        Assert.Equal(expected, host.Host.Time.TimeScale);
        Assert.Equal(1, handler.Progress);
        Assert.True(pauseButton.ActiveSelf);
    }

    [Fact]
    public void A_second_init_restarts_the_count_and_leaves_objects_as_they_are()
    {
        var enemy = Make("Enemy", false);
        Load([Objective(ObjectiveTypes.Secure), Objective(ObjectiveTypes.Kill, (enemy, true))], counter: 4);
        handler.InitObjeiveMech();
        handler.Progressed();
        host.RunUntil(() => !cover.GameObject.ActiveSelf, 5f);
        // One enemy object gives a count of 1, which the second init must replace with the
        // counter's 4.
        Assert.Equal(1, handler.Enemies);

        handler.InitObjeiveMech();

        Assert.Equal(0, handler.Progress);
        Assert.Equal(4, handler.Enemies);
        // Init resets only the numbers here: the enemy switched on by the earlier step stays on.
        Assert.True(enemy().ActiveSelf);
    }

    /// <summary>
    /// Mode 2 reads Counter2 and mode 5 reads Counter, while 0 and 6 read neither and keep the 7
    /// set beforehand. Counter1 holds 11, which no row expects, so a wrong pick of that array shows
    /// up.
    /// </summary>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(6, 7)]
    [InlineData(2, 22)]
    [InlineData(5, 55)]
    public void Init_takes_the_mode_counter_and_keeps_the_count_for_other_modes(int mode, int expected)
    {
        store.SetInt(StoreKeys.Mode, mode);
        Load([Objective(ObjectiveTypes.Kill)], counter: 11);
        handler.Counter2 = [22];
        handler.Counter = [55];
        handler.Enemies = 7;

        handler.InitObjeiveMech();

        Assert.Equal(expected, handler.Enemies);
    }

    [Fact]
    public void Reports_after_the_win_change_nothing_and_log_nothing()
    {
        Load([Objective(ObjectiveTypes.Kill)], counter: 1);
        handler.InitObjeiveMech();
        handler.EnemyKilled();
        // Counted after the win, so the lines the win itself may log are left out of the
        // comparison.
        var lines = host.LogLines.Count;

        handler.EnemyKilled();

        Assert.Equal(1, handler.Progress);
        // The extra kill must not push the count below zero.
        Assert.Equal(0, handler.Enemies);
        Assert.Equal(lines, host.LogLines.Count);
    }

    [Fact]
    public void A_cover_left_out_by_a_builder_stops_the_step_there_with_a_line_and_the_handler_goes_on()
    {
        Load([Objective(ObjectiveTypes.Secure), Objective(ObjectiveTypes.Secure), Objective(ObjectiveTypes.Secure)], counter: 1);
        // Without a cover the step cannot fade. The failure has to end as a log line naming the
        // method and the object, and must not escape into the test.
        handler.toFade = null!;
        handler.InitObjeiveMech();

        handler.Progressed();
        host.RunFor(0.1f);

        Assert.Contains(host.LogLines, l => l.Contains("WR_ObjectiveHandler.Progressed on 'Objectives'"));
        // Progress has already moved on when the step stops at the cover.
        Assert.Equal(1, handler.Progress);
        // The current objective is Secure, so this kill is ignored and must run without an error
        // line of its own.
        handler.EnemyKilled();
        Assert.DoesNotContain(host.LogLines, l => l.Contains("WR_ObjectiveHandler.EnemyKilled"));
    }

    [Fact]
    public void The_hint_shows_its_text_after_a_tenth_of_a_second_and_hides_after_five()
    {
        Load([Objective(ObjectiveTypes.Secure)], counter: 1);
        // The handler shows and hides the text's parent object, so visibility is read there and
        // not on the text.
        var banner = handler.lastcheckpointtext!.Transform.Parent!.GameObject;
        handler.lastcheckpointtext.Value = "old";

        handler.settextontext();

        // The old words are cleared at once, before the banner comes up, so they are not shown
        // again.
        Assert.Equal("", handler.lastcheckpointtext.Value);
        // Counted from the call, the banner is off at 0.05 s, on at 0.15 s, still on at 4.95 s and
        // off at 5.05 s. Both delays therefore start at the call, not one after the other.
        host.RunFor(0.05f);
        Assert.False(banner.ActiveSelf);
        host.RunFor(0.1f);
        Assert.True(banner.ActiveSelf);
        host.RunFor(4.8f);
        Assert.True(banner.ActiveSelf);
        host.RunFor(0.1f);
        Assert.False(banner.ActiveSelf);
    }

    public override void Dispose()
    {
        host?.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Names and active states wait here until Load creates the objects.
    /// </summary>
    private readonly List<(string Name, bool Active)> extraObjects = new();

    /// <summary>
    /// Call this before Load, or the object is not created, and call the returned function only
    /// after Load, when the host exists.
    /// </summary>
    private Func<GameObject> Make(string name, bool active)
    {
        extraObjects.Add((name, active));
        return () => host.Get(name);
    }

    private static ObjectiveGoal Objective(ObjectiveTypes type, params (Func<GameObject> Get, bool DisableOnNext)[] objects) => new(type, objects);

    /// <summary>
    /// Carries an objective's description with its objects still as functions, so it can be written
    /// before there is a scene.
    /// </summary>
    private sealed record ObjectiveGoal(ObjectiveTypes Type, (Func<GameObject> Get, bool DisableOnNext)[] Objects);

    /// <summary>
    /// Builds one level from the given objectives. The counter goes only into the array for mode 1,
    /// the mode the constructor stores.
    /// </summary>
    private void Load(ObjectiveGoal[] objectives, int counter)
    {
        host = GameTestHost.ForScene(scene =>
        {
            foreach (var (name, active) in extraObjects) scene.Create(name).SetActive(active);
            dialogs = scene.Services.Add(scene.Create<WR_GameDialogs>("Dialogs"));
            pauseButton = scene.Create("PauseBtn");
            dialogs.PauseBtn = pauseButton;
            var coverObject = scene.Create("Cover");
            cover = coverObject.AddComponent<Image>();
            // The cover starts transparent and inactive, so a test can tell from its alpha and
            // active state how far a fade has come.
            cover.Color = Color.Black.WithAlpha(0f);
            coverObject.SetActive(false);
            var hint = scene.Create("Hint");
            var hintText = scene.Create("HintText", hint.Transform).AddComponent<Text>();
            hint.SetActive(false);
            handler = scene.Services.Add(scene.Create<WR_ObjectiveHandler>("Objectives"));
            handler.toFade = cover;
            handler.lastcheckpointtext = hintText;
            handler.Counter1 = [counter];
        }, store);
        // The objects exist once the scene is built; wire them into the level list now.
        handler.AllObjectives =
        [
            new Level
            {
                // The object functions are called here, once the host field has been set.
                All = objectives.Select(o => new Objective
                {
                    type = o.Type,
                    AsociatedObjects = o.Objects.Select(a => new AssociatedObject { AObject = a.Get(), DisableOnNext = a.DisableOnNext }).ToArray(),
                }).ToArray(),
            },
        ];
    }
}
