namespace Strongbox.Engine.Logging;

public sealed class StandardErrorLogSink : ILogSink
{
    public void Write(string line) => Console.Error.WriteLine(line);

    public void Flush() => Console.Error.Flush();

    // raylib's and the sound system's start-up notes would bury the game's own lines.
    public bool TakesChatter => false;

    // Nor do the scripts' running notes ("Door close"): the terminal is for the player.
    public bool TakesDebug => false;
}
