/*
 * Plays one level to a win through scripted input while recording it, then replays the file
 * without a player at the controls and compares the two runs. The comparison covers the state
 * hash, the visible end panel and the contents of the settings store. The recorder must be
 * disposed before the file is read, and the store snapshot must be taken before the first replay,
 * because it is the reference for both stores afterwards.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Replay;
using Strongbox.Engine.Store;
using Strongbox.Game.Scenes;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.State;

public sealed class RecordedWinTests : GameTest
{
    private readonly string path = Path.Combine(Path.GetTempPath(), $"strongbox-win-{Guid.NewGuid():N}.sbreplay");

    /// <summary>
    /// File.Delete accepts a file that does not exist, so a test that fails before recording still
    /// cleans up without a second error.
    /// </summary>
    public override void Dispose()
    {
        File.Delete(path);
        base.Dispose();
    }

    [Fact]
    public void A_win_played_through_the_controls_replays_headless_to_the_same_outcome_and_hash()
    {
        var progress = new MemorySettingsStore();
        progress.SetInt(StoreKeys.Mode, 1);
        progress.SetInt(StoreKeys.Tutorial, 1);
        // What the level list and the weapon shop leave for the mission: level 1, the pistol.
        progress.SetInt(StoreKeys.PistolM1911, StoreKeys.Owned);
        var sink = new MemoryLogSink();
        var host = new EngineHost(new EngineOptions { Scenes = GameScenes.Create(), Store = progress, Log = new Log(sink), Seed = 4 });
        var run = host.Services.Get<GlobalScripts>();
        run.CurrLevelIndex = 0;
        run.CurrLevelIndex1 = 1;
        run.weaponIndex = 2;
        host.Services.Get<CustomAnalytics>().Use(null, host.Log, progress);
        var input = new ScriptedInputBackend();
        host.Input.Backend = input;
        StateHash final;
        using (var recorder = GameReplay.Recorder(host))
        {
            recorder.Attach();
            recorder.RecordTo(path);
            var frames = 0;
            // Each step runs one host frame and then closes it in the recorder. Frames 0, 3, 6 and
            // so on last 0.02 s and the others 1/60 s, so a replay that assumed one fixed frame
            // length would drift from the recorded run.
            var commando = new ScriptedCommando(host, input, () =>
            {
                host.Frame(frames++ % 3 == 0 ? 0.02f : 1f / 60f);
                recorder.EndFrame();
            });
            host.LoadSceneNow("WR_GamePlay");
            commando.Click("Start Button");
            while (!Shown(host, "Success Panel") && !Shown(host, "Failed Panel") && frames < 60 * 240) commando.Act();
            final = host.StateHash.Compute(host);
        }
        Assert.True(Shown(host, "Success Panel"), $"the scripted player did not win: {string.Join(" | ", sink.Lines.TakeLast(8))}");
        var won = progress.Snapshot();

        var recording = ReplayFile.Read(path, GameReplay.Version);
        var replayHost = GameReplay.HostFor(recording, new Log(new MemoryLogSink()));
        var player = GameReplay.Begin(replayHost, recording);
        Assert.NotNull(player);
        var outcome = HeadlessReplay.Run(player);

        Assert.Null(outcome.Divergence);
        Assert.True(outcome.FinalHashMatched);
        Assert.Equal(final.Combined, replayHost.StateHash.Compute(replayHost).Combined);
        Assert.True(Shown(replayHost, "Success Panel"));
        Assert.False(Shown(replayHost, "Failed Panel"));
        // The replay paid and unlocked in its own copy of the store; the player's progress is as the win left it.
        Assert.Equal(won, ((ISettingsSnapshot)replayHost.Store).Snapshot());
        Assert.Equal(won, progress.Snapshot());

        // A second replay in the same process, after everything the first one left behind, ends alike.
        var again = GameReplay.HostFor(recording, new Log(new MemoryLogSink()));
        Assert.Null(HeadlessReplay.Run(GameReplay.Begin(again, recording)!).Divergence);
        Assert.Equal(final.Combined, again.StateHash.Compute(again).Combined);
    }

    /// <summary>
    /// A missing object gives null, which compares unequal to true, so it counts as not shown.
    /// </summary>
    private static bool Shown(EngineHost host, string name) => host.FindIncludingInactive(name)?.ActiveInHierarchy == true;
}
