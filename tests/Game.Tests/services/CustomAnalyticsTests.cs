/*
 * Checks the event names and log lines the analytics gateway produces, and how it behaves when the
 * service fails, a text is null or nothing is connected. The constructor connects the gateway to a
 * recording service, an in-memory log and an in-memory store, and the tests read those back after
 * each call. Table rows name an operation as a string, which Call turns into the matching gateway
 * method. xUnit builds a new instance for each test case, so events, lines and the cached consent
 * value do not carry over.
 */
using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;
using Strongbox.Game.Services;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Services;

public sealed class CustomAnalyticsTests : GameTest
{
    private readonly RecordingAnalyticsService service = new();
    private readonly MemoryLogSink lines = new();
    private readonly MemorySettingsStore store = new();

    private readonly CustomAnalytics gateway = new();

    public CustomAnalyticsTests() => gateway.Use(service, new Log(lines), store);

    /// <summary>
    /// Each row holds the operation, its arguments, the one event sent and the log lines in order.
    /// Spaces are treated differently by operation: two-argument "started" and "opened" keep them,
    /// while "started3", "failed", "completed" and "design" turn them into underscores, though only
    /// in the name: "two words", "1 2" gives level_failed_two_words_1 2. The first of three
    /// arguments never enters the event; "failed3" shows it only in a log line. A null name in
    /// "started" counts as empty, giving level_started__7.
    /// </summary>
    public static TheoryData<string, string?[], string, string[]> Operations => new()
    {
        { "started", ["GamePlay", "Pause"], "level_started_GamePlay_Pause",
            ["level  GamePlay", "Analytics: level_startedGamePlay_Pause", "Analytics: logLevelStarted:GamePlay:Pause"] },
        { "started", ["Game Play", "1 2"], "level_started_Game Play_1 2",
            ["level  Game Play", "Analytics: level_startedGame Play_1 2", "Analytics: logLevelStarted:Game Play:1 2"] },
        { "started", ["mainmenu_", "play"], "level_started_mainmenu__play",
            ["level  mainmenu_", "Analytics: level_startedmainmenu__play", "Analytics: logLevelStarted:mainmenu_:play"] },
        { "started", [null, "7"], "level_started__7",
            ["level  ", "Analytics: level_started_7", "Analytics: logLevelStarted::7"] },
        { "started3", ["World 1", "Game Play", "3"], "level_started_Game_Play_3", ["Analytics: level_startedGame_Play_3"] },
        { "failed", ["Fail", "3"], "level_failed_Fail_3", ["Analytics: level_failed_Fail_3"] },
        { "failed", ["two words", "1 2"], "level_failed_two_words_1 2", ["Analytics: level_failed_two_words_1 2"] },
        { "failed3", ["w x", "two words", "3"], "level_failed_two_words_3",
            ["Analytics: level_failed_two_words_3", "Analytics: logLevelFailed:w x:two_words:3"] },
        { "completed", ["Win_", "3"], "level_completed_Win__3", ["Analytics: level_completed_Win__3"] },
        { "completed", ["two words", "3"], "level_completed_two_words_3", ["Analytics: level_completed_two_words_3"] },
        { "completed3", [null, "two words", "3"], "level_completed_two_words_3", ["Analytics: level_completed_two_words_3"] },
        { "design", ["two words"], "two_words", ["Analytics: two_words"] },
        { "opened", ["Notification_Opened"], "Open_Notification_Opened",
            ["level  Notification_Opened", "Analytics: Open_Notification_Opened"] },
        { "opened", ["a b"], "Open_a b", ["level  a b", "Analytics: Open_a b"] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_sends_its_event_and_writes_its_lines_in_order(string operation, string?[] args, string expectedEvent, string[] expectedLines)
    {
        Call(operation, args);

        Assert.Equal([expectedEvent], service.Events);
        Assert.Equal(expectedLines, lines.Lines);
    }

    [Theory]
    [InlineData("failed", new[] { "Fail", "3" })]
    [InlineData("completed3", new[] { "w", "Win_", "3" })]
    [InlineData("design", new[] { "x" })]
    public void A_failing_service_gives_one_error_line_and_never_reaches_the_caller(string operation, string[] args)
    {
        service.FailWith = new InvalidOperationException("backend refused");

        Call(operation, args);

        // One line only: these operations log their normal lines after sending, so a failed send
        // leaves just the error. The prefix check allows for further exception text after the
        // message.
        var line = Assert.Single(lines.Lines);
        Assert.StartsWith("Analytics: Error in Analytics: System.InvalidOperationException: backend refused", line);
    }

    [Fact]
    public void A_failure_after_the_first_line_keeps_that_line_and_skips_the_rest()
    {
        service.FailWith = new InvalidOperationException("down");

        // This operation writes its "level" line before sending, so that line survives the
        // failure; the two lines that normally follow the send are replaced by one error line.
        gateway.logLevelStarted("GamePlay", "Pause");

        Assert.Equal(2, lines.Lines.Count);
        Assert.Equal("level  GamePlay", lines.Lines[0]);
        Assert.StartsWith("Analytics: Error in Analytics: ", lines.Lines[1]);
    }

    /// <summary>
    /// Null fails here while the text is being prepared, before the service is called, so no event
    /// is recorded. The gateway catches it and logs one error. Compare "started" with a null name,
    /// which needs no underscores and still sends.
    /// </summary>
    [Theory]
    [InlineData("failed", new[] { null, "3" })]
    [InlineData("completed", new[] { null, "3" })]
    [InlineData("design", new string?[] { null })]
    public void An_absent_text_that_needs_underscores_sends_nothing(string operation, string?[] args)
    {
        Call(operation, args);

        Assert.Empty(service.Events);
        Assert.StartsWith("Analytics: Error in Analytics: ", Assert.Single(lines.Lines));
    }

    [Fact]
    public void Consent_value_is_read_again_while_at_most_1_and_then_cached()
    {
        Assert.Equal(0, gateway.getConsentValue());
        Assert.Equal(0, gateway.getConsentValue());
        // Values of 0 and 1 are not kept, so each change in the store shows on the next call. Once
        // 3 has been read it is cached, and the later 0 in the store is ignored: the results run
        // 0, 0, 1, 3, 3.
        store.SetInt(StoreKeys.ConsentValue, 1);
        Assert.Equal(1, gateway.getConsentValue());
        store.SetInt(StoreKeys.ConsentValue, 3);
        Assert.Equal(3, gateway.getConsentValue());
        store.SetInt(StoreKeys.ConsentValue, 0);
        Assert.Equal(3, gateway.getConsentValue());
    }

    [Fact]
    public void An_unconnected_gateway_is_harmless()
    {
        // Reset undoes the connection made in the constructor, so the calls below must neither
        // throw nor reach the old service, even with a null name.
        gateway.Reset();

        gateway.logLevelCompleted("Win_", "1");
        gateway.logLevelFailed(null, "1");

        Assert.Equal(0, gateway.getConsentValue());
        Assert.Empty(service.Events);
    }

    /// <summary>
    /// Maps a row's operation to a gateway call. A trailing 3 selects the overload with three
    /// arguments, so the array must hold at least as many entries as the case reads; entries may be
    /// null.
    /// </summary>
    private void Call(string operation, string?[] a)
    {
        switch (operation)
        {
            case "started": gateway.logLevelStarted(a[0], a[1]); break;
            case "started3": gateway.logLevelStarted(a[0], a[1], a[2]); break;
            case "failed": gateway.logLevelFailed(a[0], a[1]); break;
            case "failed3": gateway.logLevelFailed(a[0], a[1], a[2]); break;
            case "completed": gateway.logLevelCompleted(a[0], a[1]); break;
            case "completed3": gateway.logLevelCompleted(a[0], a[1], a[2]); break;
            case "design": gateway.logDesignEvent(a[0]); break;
            case "opened": gateway.logNotificationOpened(a[0]); break;
            // A mistyped operation in a row fails loudly instead of passing through without a
            // call.
            default: throw new ArgumentOutOfRangeException(nameof(operation), operation, null);
        }
    }
}
