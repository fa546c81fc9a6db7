/*
 * Checks how a log shares out library chatter between two sinks: the one whose TakesChatter is
 * false gets ordinary lines and no chatter.
 */
using Strongbox.Engine.Logging;

namespace Strongbox.Engine.Tests.Logging;

public sealed class ChatterTests
{
    private sealed class Terminal : ILogSink
    {
        public readonly List<string> Lines = new();
        public void Write(string line) => Lines.Add(line);
        public bool TakesChatter => false;
    }

    [Fact]
    public void Library_chatter_reaches_the_file_at_debug_level_but_never_the_terminal()
    {
        var file = new MemoryLogSink();
        var terminal = new Terminal();
        var log = new Log(file, terminal);

        log.Chatter("raylib: INFO: Initializing raylib 5.5");
        log.Write("No sound device; the game runs silent.");

        // Chatter arrives with a "debug: " prefix and the ordinary line arrives unchanged, in the
        // order they were logged.
        Assert.Equal(new[] { "debug: raylib: INFO: Initializing raylib 5.5", "No sound device; the game runs silent." }, file.Lines);
        Assert.Equal(new[] { "No sound device; the game runs silent." }, terminal.Lines);
        Assert.False(((ILogSink)new StandardErrorLogSink()).TakesChatter);
    }
}
