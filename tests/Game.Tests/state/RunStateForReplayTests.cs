using Strongbox.Engine.Input;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Replay;
using Strongbox.Game.Frontend;
using Strongbox.Game.Frontend.LevelSelection;
using Strongbox.Game.Frontend.MainMenu;
using Strongbox.Game.Frontend.ModeSelection;
using Strongbox.Game.Frontend.PlayerSelection;
using Strongbox.Game.Frontend.Shop;
using Strongbox.Game.Frontend.Startup;
using Strongbox.Game.Mission;
using Strongbox.Game.State;
using Strongbox.Game.Tests;

namespace Strongbox.Game.Tests.State;

public sealed class RunStateForReplayTests : GameTest
{
    [Fact]
    public void The_run_values_a_recording_carries_come_back_exactly_after_a_fresh_start()
    {
        GlobalScripts.CurrLevelIndex = 7;
        GlobalScripts.weaponIndex = 5;
        GlobalScripts.remaingHealth = -0f;
        GlobalScripts.headShot = true;
        MissionSelection.levelLoaded = "";
        TimeController.isTimeOver = true;
        var captured = Start(RunStateForReplay.Capture());

        GameStatics.Reset();
        MissionSelection.levelLoaded = "left over";
        RunStateForReplay.Restore(captured, new Log(new MemoryLogSink()));

        Assert.Equal((7, 5, true, true), (GlobalScripts.CurrLevelIndex, GlobalScripts.weaponIndex, GlobalScripts.headShot, TimeController.isTimeOver));
        Assert.True(float.IsNegative(GlobalScripts.remaingHealth), "-0 came back as +0");
        Assert.Equal("", MissionSelection.levelLoaded);
    }

    [Fact]
    public void A_recorded_value_this_build_lacks_or_cannot_read_is_logged_and_skipped()
    {
        var sink = new MemoryLogSink();
        var start = Start([new("Strongbox.Game.State.GlobalScripts.Gone", "1"), new("Strongbox.Game.State.GlobalScripts.CurrLevelIndex", "three"),
            new("Strongbox.Game.State.GlobalScripts.weaponIndex", "6")]);

        RunStateForReplay.Restore(start, new Log(sink));

        Assert.Equal(6, GlobalScripts.weaponIndex);
        Assert.Equal(0, GlobalScripts.CurrLevelIndex);
        Assert.Contains("Replay names a run value 'Strongbox.Game.State.GlobalScripts.Gone' this build does not have; skipped", sink.Lines);
        Assert.Contains("Replay value 'three' of 'Strongbox.Game.State.GlobalScripts.CurrLevelIndex' does not read as Int32; skipped", sink.Lines);
    }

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
