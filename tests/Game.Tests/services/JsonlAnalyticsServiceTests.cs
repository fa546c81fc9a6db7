/*
 * Runs the analytics writer, which appends one JSON object per event to a file, against a real
 * temporary folder and a clock that stands still. The tests follow an event into the file, through
 * rotation and through write failures, and finally through CustomAnalytics into the log. xUnit
 * builds a new instance per test, so each test has its own folder, which Dispose deletes with its
 * contents.
 */
using System.Text.Json;
using Strongbox.Engine.Logging;
using Strongbox.Game.Services;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Services;

public sealed class JsonlAnalyticsServiceTests : GameTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("strongbox-analytics-").FullName;
    /// <summary>
    /// The two-hour offset makes 07:08:09.123 local time come out as 05:08:09.123Z, so a writer
    /// that skipped the conversion to UTC would be caught.
    /// </summary>
    private readonly FixedClock clock = new(new DateTimeOffset(2024, 5, 6, 7, 8, 9, 123, TimeSpan.FromHours(2)));

    [Fact]
    public void Each_event_is_one_escaped_json_line_with_utc_time()
    {
        var service = new JsonlAnalyticsService(folder, clock);

        service.LogEvent("level_started_GamePlay_Pause");
        service.LogEvent("quote \" backslash \\ newline \n end");

        var fileLines = File.ReadAllLines(service.FilePath);
        Assert.Equal(2, fileLines.Length);
        using var first = JsonDocument.Parse(fileLines[0]);
        Assert.Equal("2024-05-06T05:08:09.123Z", first.RootElement.GetProperty("time").GetString());
        Assert.Equal("level_started_GamePlay_Pause", first.RootElement.GetProperty("name").GetString());
        using var second = JsonDocument.Parse(fileLines[1]);
        Assert.Equal("quote \" backslash \\ newline \n end", second.RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_per_spell_of_trouble()
    {
        var service = new JsonlAnalyticsService(folder, clock);
        // A folder where the file belongs refuses the write for every user, root included.
        Directory.CreateDirectory(service.FilePath);

        Assert.ThrowsAny<Exception>(() => service.LogEvent("first"));
        // The folder still blocks the path, so this write and the next fail too, but they must
        // return quietly because the trouble was already reported.
        service.LogEvent("second");
        service.LogEvent("third");

        Directory.Delete(service.FilePath);
        service.LogEvent("fourth");
        // Events refused during the trouble are dropped, not queued. The successful write also
        // ends the spell, which is why the next failure throws again.
        Assert.Equal(["fourth"], Names(service.FilePath));

        File.Delete(service.FilePath);
        Directory.CreateDirectory(service.FilePath);
        Assert.ThrowsAny<Exception>(() => service.LogEvent("fifth"));
    }

    [Fact]
    public void The_file_rotates_once_full_and_keeps_one_older_copy()
    {
        // Names of equal length and a fixed clock give every line the same size, so the limit
        // works out at three events per file.
        var lineLength = JsonlAnalyticsService.FormatLine(clock.GetUtcNow(), "event_00").Length;
        var service = new JsonlAnalyticsService(folder, clock, maxBytes: lineLength * 3);

        for (var i = 0; i < 10; i++) service.LogEvent($"event_{i:00}");

        // Events 00-02, 03-05 and 06-08 each fill a file. Each rotation overwrites the older copy,
        // so after ten events only 06-08 and the lone 09 are left.
        Assert.Equal(["event_09"], Names(service.FilePath));
        Assert.Equal(["event_06", "event_07", "event_08"], Names(service.PreviousFilePath));
        Assert.Equal(2, Directory.GetFiles(folder).Length);
    }

    [Fact]
    public void A_write_failure_reaches_the_gateway_as_one_log_line()
    {
        var sink = new MemoryLogSink();
        var gateway = new CustomAnalytics();
        // The subfolder is never created, so the write throws. The gateway has to catch that and
        // turn it into a single log line instead of passing it on to the game.
        gateway.Use(new JsonlAnalyticsService(Path.Combine(folder, "missing"), clock), new Log(sink), null);

        gateway.logLevelFailed("Fail", "2");

        Assert.StartsWith("Analytics: Error in Analytics: System.IO.DirectoryNotFoundException", Assert.Single(sink.Lines));
    }

    public override void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    private static string[] Names(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToArray();

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
