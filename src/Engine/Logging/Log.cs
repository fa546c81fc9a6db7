namespace Strongbox.Engine.Logging;

/// <summary>
/// The engine's debug log. Lines carry no level prefix: game scripts write short texts
/// that tests compare exactly, so a line is stored as it was written.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> sinks;
    private readonly bool debug;
    private Log? debugView;

    public Log(params ILogSink[] sinks) => this.sinks = new List<ILogSink>(sinks);

    private Log(List<ILogSink> sinks, bool debug)
    {
        this.sinks = sinks;
        this.debug = debug;
    }

    /// <summary>
    /// The same log for scripts' debug lines ("Door close"): they reach the log file and
    /// tests' memory but not the terminal, which keeps to the game's own lines for the player.
    /// </summary>
    public Log Debug => debug ? this : debugView ??= new Log(sinks, debug: true);

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    public void Write(string line)
    {
        // The last guard for the terminal: a value that reached a line unescaped still cannot drive it.
        line = Printable.Line(line);
        foreach (var sink in sinks)
        {
            if (debug && !sink.TakesDebug) continue;
            try { sink.Write(line); }
            catch (Exception) { /* a broken sink must never take the game down */ }
        }
    }

    public void Error(string message) => Write("Error: " + message);

    /// <summary>
    /// A debug-level line from a library the game uses (raylib, the sound system): it goes to
    /// the log file and tests' memory, never to the terminal.
    /// </summary>
    public void Chatter(string line)
    {
        foreach (var sink in sinks)
        {
            try
            {
                if (sink.TakesChatter) sink.Write("debug: " + Printable.Line(line));
            }
            catch (Exception) { /* a broken sink must never take the game down */ }
        }
    }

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
