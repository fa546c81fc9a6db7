namespace Strongbox.Engine.Logging;

/// <summary>
/// The engine's debug log. Lines carry no level prefix: game scripts write short texts
/// that tests compare exactly, so a line is stored as it was written.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> sinks = new();

    public Log(params ILogSink[] sinks) => this.sinks.AddRange(sinks);

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    public void Write(string line)
    {
        foreach (var sink in sinks)
        {
            try { sink.Write(line); }
            catch (Exception) { /* a broken sink must never take the game down */ }
        }
    }

    public void Error(string message) => Write("Error: " + message);

    /// <summary>Logs a caught exception with where it happened, its type, message and stack.</summary>
    public void Exception(Exception exception, string where)
    {
        var inner = exception is System.Reflection.TargetInvocationException { InnerException: { } e } ? e : exception;
        Write($"Exception in {where}: {inner.GetType().FullName}: {inner.Message}\n{inner.StackTrace}");
    }

    public void Flush()
    {
        foreach (var sink in sinks)
        {
            try { sink.Flush(); }
            catch (Exception) { }
        }
    }
}
