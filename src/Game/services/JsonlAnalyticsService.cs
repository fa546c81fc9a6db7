using System.Globalization;
using System.Text.Json;

namespace Strongbox.Game.Services;

/// <summary>
/// Stand-in for an analytics backend: appends {"time": ..., "name": ...} as one JSON line per
/// event to analytics.jsonl in the data folder. When the file would grow past the limit it is
/// moved to analytics.1.jsonl (replacing the older copy), so at most two bounded files exist.
/// The first IO failure is thrown to the caller, which the analytics gateway turns into a log
/// line; until a write succeeds again the events are dropped without another word.
/// The wall clock is handed in by the executable (TimeProvider.System), so game code itself
/// never reads the machine's clock.
/// </summary>
public sealed class JsonlAnalyticsService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const string PreviousFileName = "analytics.1.jsonl";
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly TimeProvider clock;
    private readonly long maxBytes;
    private bool failing;

    public JsonlAnalyticsService(string dataFolder, TimeProvider clock, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1L);
        FilePath = Path.Combine(dataFolder, FileName);
        PreviousFilePath = Path.Combine(dataFolder, PreviousFileName);
        this.clock = clock;
        this.maxBytes = maxBytes;
    }

    public string FilePath { get; }

    public string PreviousFilePath { get; }

    public void LogEvent(string name)
    {
        var line = FormatLine(clock.GetUtcNow(), name);
        try
        {
            var current = new FileInfo(FilePath);
            if (current.Exists && current.Length > 0 && current.Length + line.Length > maxBytes)
            {
                File.Move(FilePath, PreviousFilePath, overwrite: true);
            }
            using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(line);
            failing = false;
        }
        // A full disk or read-only folder is reported once, not at every event it swallows.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && failing)
        {
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failing = true;
            throw;
        }
    }

    /// <summary>The UTF-8 bytes of one event line, newline included.</summary>
    public static byte[] FormatLine(DateTimeOffset time, string name)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            writer.WriteString("name", name);
            writer.WriteEndObject();
        }
        buffer.Write("\n"u8);
        return buffer.ToArray();
    }
}
