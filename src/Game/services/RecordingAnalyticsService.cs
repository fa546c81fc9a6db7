namespace Strongbox.Game.Services;

/// <summary>Keeps every event name in memory, or throws on demand; for tests.</summary>
public sealed class RecordingAnalyticsService : IAnalyticsService
{
    private readonly List<string> events = new();

    public IReadOnlyList<string> Events => events;

    /// <summary>When set, every call throws this instead of recording.</summary>
    public Exception? FailWith { get; set; }

    public void LogEvent(string name)
    {
        if (FailWith is { } failure) throw failure;
        events.Add(name);
    }

    public void Clear() => events.Clear();
}
