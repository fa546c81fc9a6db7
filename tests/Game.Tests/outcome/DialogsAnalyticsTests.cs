/*
 * Checks the one analytics event and the exact log lines that each dialog action produces. The
 * theory loads a mission, brings it to the state the action needs, clears the recorded events and
 * lets Perform trigger the action by a button or a direct handler call. The expected lines are
 * packed into one string split at each bar, and their order counts.
 */
namespace Strongbox.Game.Tests.Outcome;

public sealed class DialogsAnalyticsTests : GameTest
{
    private readonly DialogsFixture f;

    public DialogsAnalyticsTests() => f = new DialogsFixture();

    public override void Dispose()
    {
        // Taken down in the reverse order of construction: the fixture first, then the base.
        f.Dispose();
        base.Dispose();
    }

    // Mode 1, level index 2, level number 3 throughout.
    [Theory]
    [InlineData("start", "level_started_GameStart_3",
        "level  GameStart|Analytics: level_startedGameStart_3|Analytics: logLevelStarted:GameStart:3")]
    [InlineData("pause", "level_started_GamePlay_Pause",
        "level  GamePlay|Analytics: level_startedGamePlay_Pause|Analytics: logLevelStarted:GamePlay:Pause")]
    [InlineData("resume", "level_started_GamePlay_Resume",
        "level  GamePlay|Analytics: level_startedGamePlay_Resume|Analytics: logLevelStarted:GamePlay:Resume")]
    [InlineData("restart", "level_started_GamePlay_Restart",
        "level  GamePlay|Analytics: level_startedGamePlay_Restart|Analytics: logLevelStarted:GamePlay:Restart")]
    [InlineData("main menu", "level_started_GamePlay_MainMenu",
        "level  GamePlay|Analytics: level_startedGamePlay_MainMenu|Analytics: logLevelStarted:GamePlay:MainMenu")]
    [InlineData("next", "level_started_Next_4",
        "Next Press|level  Next|Analytics: level_startedNext_4|Analytics: logLevelStarted:Next:4")]
    [InlineData("success", "level_completed_Win__3",
        "remaing time 00:40|levelopen 0|Analytics: level_completed_Win__3")]
    [InlineData("failure", "level_failed_Fail_3",
        "Analytics: level_failed_Fail_3")]
    public void Each_dialog_action_sends_its_event_and_writes_its_debug_lines_in_order(string action, string expectedEvent, string expectedLines)
    {
        f.Load(mode: 1, levelIndex: 2);
        // Start is tried from the briefing itself; the other actions need a running mission. The
        // label 00:40 is the text that the success case expects in its first log line.
        if (action != "start")
        {
            f.Host.Click("Start Button");
            f.TimeLeft(40f, "00:40");
        }
        // Resuming needs a paused mission. The pause comes before Clear, so its own event is not
        // counted.
        if (action == "resume") f.Dialogs.OnTapPause();
        f.Analytics.Clear();
        // The log is not cleared, so its length is kept and the earlier lines are skipped below.
        var logged = f.Host.LogLines.Count;

        Perform(action);

        Assert.Equal(expectedEvent, Assert.Single(f.Analytics.Events));
        Assert.Equal(expectedLines.Split('|'), f.Host.LogLines.Skip(logged));
    }

    /// <summary>
    /// An action not listed here does nothing, and the test then fails because no event was sent.
    /// </summary>
    private void Perform(string action)
    {
        switch (action)
        {
            case "start": f.Host.Click("Start Button"); break;
            case "pause": f.Host.Click("Pause Button"); break;
            case "resume": f.Host.Click("Resume Button"); break;
            case "restart": f.Dialogs.OnTapRestart(); break;
            case "main menu": f.Dialogs.OnTapMain(); break;
            case "next": f.Dialogs.OnTapNext(); break;
            case "success": f.Dialogs.Dia_Success(); break;
            case "failure": f.Dialogs.Dia_Failed(); break;
        }
    }
}
