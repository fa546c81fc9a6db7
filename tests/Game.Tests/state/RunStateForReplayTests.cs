/*
 * Checks how run values travel with a replay: Capture turns them into name and text pairs, Restore
 * writes them into another host's services, and Refusal gives the reason a recording cannot play,
 * or null. Most tests build a ReplayStart by hand through Start and feed it to a fresh host. The
 * last one goes through a real file instead, to show that the same check stops GameReplay.Begin
 * before a scene loads. The names and messages are spelled out as literals because recordings
 * already written depend on the names.
 */
using Strongbox.Engine.Input;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Replay;
using Strongbox.Engine.Testing;
using Strongbox.Game.Frontend;
using Strongbox.Game.Outcome;
using Strongbox.Game.Scenes;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.State;

public sealed class RunStateForReplayTests : GameTest
{
    private static TestHost Fresh() => new(GameScenes.Create());

    /// <summary>
    /// The values differ from those of a fresh host, so a field that Capture or Restore leaves out
    /// shows up as a mismatch. The closing comparison of two captures also covers the values not
    /// set here.
    /// </summary>
    [Fact]
    public void The_run_values_a_recording_carries_come_back_exactly_on_a_fresh_host()
    {
        using var before = Fresh();
        var run = before.Host.Services.Get<GlobalScripts>();
        (run.CurrLevelIndex, run.CurrLevelIndex1, run.weaponIndex, run.remaingHealth) = (7, 40, 5, -0f);
        (run.headShotcounter, run.enemyKillcounter, run.store, run.playClick, run.headShot) = (3, 11, true, true, true);
        before.Host.Services.Get<RewardedVideoRun>().isRewarded = true;
        before.Host.Services.Get<FrontEndRun>().backfromweaponselection = true;
        before.Host.Services.Get<FrontEndRun>().levelLoaded = SceneNames.Training;
        var captured = Start(RunStateForReplay.Capture(before.Host));

        using var after = Fresh();
        Assert.True(RunStateForReplay.Restore(captured, after.Host));

        var back = after.Host.Services.Get<GlobalScripts>();
        Assert.Equal((7, 40, 5, 3, 11, true, true, true),
            (back.CurrLevelIndex, back.CurrLevelIndex1, back.weaponIndex, back.headShotcounter, back.enemyKillcounter, back.store, back.playClick, back.headShot));
        // The sign has to be tested apart, because -0f == 0f is true and a plain equality check
        // would accept a lost sign.
        Assert.True(float.IsNegative(back.remaingHealth), "-0 came back as +0");
        Assert.True(after.Host.Services.Get<RewardedVideoRun>().isRewarded);
        Assert.True(after.Host.Services.Get<FrontEndRun>().backfromweaponselection);
        Assert.Equal(SceneNames.Training, after.Host.Services.Get<FrontEndRun>().levelLoaded);
        Assert.Equal(RunStateForReplay.Capture(before.Host), RunStateForReplay.Capture(after.Host));
    }

    /// <summary>
    /// Both the names and their order are pinned. The prefixes are not the current service types:
    /// WR_MainMenu.backfromweaponselection and MissionSelection.levelLoaded both live in
    /// FrontEndRun, and RewardedVideo.isRewarded in RewardedVideoRun. Deriving the names from the
    /// types would therefore change them.
    /// </summary>
    [Fact]
    public void Every_run_value_is_recorded_under_its_stable_name()
    {
        using var host = Fresh();

        Assert.Equal(
            ["GlobalScripts.CurrLevelIndex", "GlobalScripts.CurrLevelIndex1", "GlobalScripts.weaponIndex", "GlobalScripts.remaingHealth",
             "GlobalScripts.headShotcounter", "GlobalScripts.enemyKillcounter", "GlobalScripts.store", "GlobalScripts.playClick", "GlobalScripts.headShot",
             "RewardedVideo.RewardNo", "RewardedVideo.isRewarded", "WR_MainMenu.backfromweaponselection", "MissionSelection.levelLoaded"],
            RunStateForReplay.Capture(host.Host).Select(p => p.Key));
    }

    /// <summary>
    /// An unknown name does not refuse the recording: Restore still returns true and applies the
    /// entries after it. Long and short names may be mixed in one recording, as here with
    /// CurrLevelIndex and weaponIndex.
    /// </summary>
    [Fact]
    public void A_name_this_build_lacks_is_logged_and_skipped_and_the_old_full_type_names_still_read()
    {
        using var host = Fresh();
        var start = Start([new("Strongbox.Game.State.GlobalScripts.Gone", "1"), new("Strongbox.Game.State.GlobalScripts.CurrLevelIndex", "3"),
            new("GlobalScripts.weaponIndex", "6"), new("Strongbox.Game.Outcome.RewardedVideo.isRewarded", "True")]);

        Assert.True(RunStateForReplay.Restore(start, host.Host));

        var run = host.Host.Services.Get<GlobalScripts>();
        Assert.Equal((3, 6), (run.CurrLevelIndex, run.weaponIndex));
        Assert.True(host.Host.Services.Get<RewardedVideoRun>().isRewarded);
        Assert.Contains("Replay names a run value 'Strongbox.Game.State.GlobalScripts.Gone' this build does not have; skipped", host.LogLines);
        // The level label reads the long name too, and counts from 1: index 3 is shown as level 4.
        Assert.Equal("mode 0, level 4", GameReplay.Level(start));
    }

    /// <summary>
    /// Floats are carried as the integer value of their bits, which is why the remaingHealth rows
    /// hold whole numbers: 2143289344 reads back as NaN and 2139095040 as Infinity. Both are
    /// refused as not finite.
    /// </summary>
    [Theory]
    [InlineData("GlobalScripts.CurrLevelIndex", "99", "is 99; it must be 0 to 34")]
    [InlineData("GlobalScripts.CurrLevelIndex", "-5", "is -5; it must be 0 to 34")]
    [InlineData("GlobalScripts.CurrLevelIndex", "35", "is 35; it must be 0 to 34")]
    [InlineData("Strongbox.Game.State.GlobalScripts.CurrLevelIndex", "99", "is 99; it must be 0 to 34")]
    [InlineData("GlobalScripts.CurrLevelIndex", "three", "'three' is not a whole number")]
    [InlineData("GlobalScripts.CurrLevelIndex1", "-1", "is -1; it must be 0 to 2147483647")]
    [InlineData("GlobalScripts.weaponIndex", "8", "is 8; it must be 0 to 7")]
    [InlineData("GlobalScripts.headShotcounter", "-1", "is -1; it must be 0 to 2147483647")]
    [InlineData("GlobalScripts.enemyKillcounter", "-2", "is -2; it must be 0 to 2147483647")]
    [InlineData("GlobalScripts.remaingHealth", "2143289344", "is NaN; it must be a finite number")]
    [InlineData("GlobalScripts.remaingHealth", "2139095040", "is Infinity; it must be a finite number")]
    [InlineData("GlobalScripts.headShot", "yes", "'yes' is neither True nor False")]
    [InlineData("RewardedVideo.RewardNo", "2", "is 2; it must be 0 to 1")]
    [InlineData("MissionSelection.levelLoaded", "Nowhere", "'Nowhere' is not one a run can hold")]
    public void A_value_out_of_its_range_refuses_the_whole_recording_and_changes_nothing(string name, string text, string reason)
    {
        using var host = Fresh();
        // The good weaponIndex comes before the bad entry on purpose. If Restore wrote values as
        // it checked them, 6 would already be in the services when the bad entry was met; the 0
        // asserted below shows that the whole list is checked first.
        var start = Start([new("GlobalScripts.weaponIndex", "6"), new(name, text)]);

        // The message uses the short name even when the recording holds the long one, so the long
        // prefix is cut from the expected text.
        Assert.Equal($"run value '{name.Replace("Strongbox.Game.State.", "")}' {reason}", RunStateForReplay.Refusal(start));
        Assert.False(RunStateForReplay.Restore(start, host.Host));

        Assert.Equal(0, host.Host.Services.Get<GlobalScripts>().weaponIndex);
        Assert.Contains($"Error: Cannot replay: run value '{name.Replace("Strongbox.Game.State.", "")}' {reason}", host.LogLines);
    }

    /// <summary>
    /// Both ends of a range are included: 0 and 34 pass for CurrLevelIndex where -5 and 35 are
    /// refused. Health has no lower bound, only the demand that it be finite.
    /// </summary>
    [Theory]
    [InlineData("GlobalScripts.CurrLevelIndex", "0")]
    [InlineData("GlobalScripts.CurrLevelIndex", "34")]
    [InlineData("GlobalScripts.weaponIndex", "7")]
    [InlineData("GlobalScripts.remaingHealth", "-1054867456")] // -10 hit points, past death
    [InlineData("MissionSelection.levelLoaded", "\0")]
    public void The_edges_of_each_range_play(string name, string text)
    {
        using var host = Fresh();

        Assert.Null(RunStateForReplay.Refusal(Start([new(name, text)])));
    }

    /// <summary>
    /// The recorder writes the out-of-range 99 without objecting, so the refusal belongs to the
    /// reading side. HostFor still returns a host; Begin is the call that returns null, logs the
    /// reason and leaves that host with no active scene.
    /// </summary>
    [Fact]
    public void A_recording_refused_for_its_run_values_never_loads_its_scene()
    {
        using var host = Fresh();
        var recorded = Fresh();
        // The value must be set before the recorder attaches and the scene loads, so that it is
        // part of the start state the file carries.
        recorded.Host.Services.Get<GlobalScripts>().CurrLevelIndex = 99;
        var path = Path.Combine(Path.GetTempPath(), $"strongbox-crafted-{Guid.NewGuid():N}.sbreplay");
        try
        {
            using (var recorder = GameReplay.Recorder(recorded.Host))
            {
                recorder.Attach();
                recorder.RecordTo(path);
                recorded.LoadScene("KitSandbox");
                for (var i = 0; i < 10; i++) recorder.Frame(1f / 60f);
            }
            var recording = ReplayFile.Read(path, GameReplay.Version);
            var sink = new MemoryLogSink();
            var replayHost = GameReplay.HostFor(recording, new Log(sink));

            Assert.Null(GameReplay.Begin(replayHost, recording));
            Assert.Null(replayHost.Scenes.Active);
            Assert.Contains("Error: Cannot replay: run value 'GlobalScripts.CurrLevelIndex' is 99; it must be 0 to 34", sink.Lines);
        }
        finally
        {
            // Runs after a failed assertion as well, so the temporary recording does not stay
            // behind.
            File.Delete(path);
        }
    }

    /// <summary>
    /// Only the context matters to these tests; the other members are fixed values that let a
    /// ReplayStart be built without recording anything.
    /// </summary>
    private static ReplayStart Start(IReadOnlyList<KeyValuePair<string, string>> context) => new()
    {
        GameVersion = "t",
        Scene = "WR_GamePlay",
        Seed = 1,
        RandomDraws = 0,
        Clocks = default,
        Context = context,
        Settings = [],
        LastInput = new RawInput(),
        LookCaptured = false,
        MouseSensitivity = 0.15f,
        StickLookSpeed = 180f,
    };
}
