namespace Strongbox.Engine.Store;

/// <summary>Ends a batch of writes when disposed; disposing twice ends it once.</summary>
public sealed class StoreBatch(Action? end) : IDisposable
{
    /// <summary>The batch of a store without a file, which has nothing to group.</summary>
    public static readonly StoreBatch None = new(null);

    private Action? end = end;

    public void Dispose() => Interlocked.Exchange(ref end, null)?.Invoke();
}
