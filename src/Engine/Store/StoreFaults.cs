namespace Strongbox.Engine.Store;

/// <summary>
/// Disk trouble put between the store and its file by tests: each hook may return the
/// exception the disk would have raised at that point, or null to let the real call run.
/// </summary>
internal sealed class StoreFaults
{
    /// <summary>Asked right after SQLite opened the file, before anything is read or written.</summary>
    public Func<Exception?>? Open { get; set; }

    /// <summary>Asked before each transaction that writes rows.</summary>
    public Func<Exception?>? Write { get; set; }

    /// <summary>Called before each row statement and before each commit, so a test can stop the process there.</summary>
    public Action<string>? WritePoint { get; set; }

    public static void Raise(Func<Exception?>? hook)
    {
        if (hook?.Invoke() is { } fault) throw fault;
    }
}
