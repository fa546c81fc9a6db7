namespace Strongbox.Engine.Logging;

/// <summary>Receives every finished log line, already formatted.</summary>
public interface ILogSink
{
    void Write(string line);
    void Flush() { }

    /// <summary>Whether third-party chatter (<see cref="Log.Chatter"/>) belongs here; the terminal says no.</summary>
    bool TakesChatter => true;

    /// <summary>Whether scripts' debug lines (<see cref="Log.Debug"/>) belong here; the terminal says no.</summary>
    bool TakesDebug => true;
}
