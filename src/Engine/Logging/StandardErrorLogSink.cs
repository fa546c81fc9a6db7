namespace Strongbox.Engine.Logging;

public sealed class StandardErrorLogSink : ILogSink
{
    public void Write(string line) => Console.Error.WriteLine(line);

    public void Flush() => Console.Error.Flush();
}
