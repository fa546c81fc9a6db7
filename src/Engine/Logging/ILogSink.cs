namespace Strongbox.Engine.Logging;

/// <summary>Receives every finished log line, already formatted.</summary>
public interface ILogSink
{
    void Write(string line);
    void Flush() { }
}
