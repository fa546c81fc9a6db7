/*
 * Listens to the runtime's garbage-collection events and tallies allocation ticks per type between
 * Start and Stop. The runtime pushes events into OnEventWritten, which drops them until listening
 * is set, and Stop returns a copy, so the caller's result no longer changes.
 */
using System.Diagnostics.Tracing;

namespace Strongbox.Bench.Frames;

/// <summary>
/// Counts the runtime's allocation samples (one per ~100 KB allocated) by type name, to find
/// what a scene's steady frames allocate.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, int> byType = new();
    private volatile bool listening;

    public void Start() => listening = true;

    public IReadOnlyDictionary<string, int> Stop()
    {
        listening = false;
        lock (byType) return new Dictionary<string, int>(byType);
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!listening || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null) return;
        // Fields are found by name, and an event without a TypeName string is skipped.
        var index = e.PayloadNames.IndexOf("TypeName");
        if (index < 0 || e.Payload?[index] is not string type) return;
        // Ticks can arrive from several threads at once, so the read and the write share one lock.
        lock (byType) byType[type] = byType.GetValueOrDefault(type) + 1;
    }
}
