/*
 * Checks which sinks a line reaches depending on whether a script or the host wrote it. A log's
 * Debug view passes lines to the same sinks as the log, but a sink that answers false to
 * TakesDebug is left out. Terminal is such a sink and records what still gets through.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Logging;

/// <summary>The terminal keeps to the game's own lines; scripts' running notes go to the file only.</summary>
public sealed class DebugLineTests
{
    private sealed class Terminal : ILogSink
    {
        public readonly List<string> Lines = new();
        public void Write(string line) => Lines.Add(line);
        public bool TakesChatter => false;
        public bool TakesDebug => false;
    }

    private sealed class Chatty : Component
    {
        protected internal override void Update()
        {
            Log.Write("Door close");
            // Disabling itself after the first update keeps the script to one line.
            Enabled = false;
        }
    }

    [Fact]
    public void A_scripts_lines_reach_the_file_and_not_the_terminal_while_the_hosts_own_reach_both()
    {
        using var host = TestHost.ForScene(s => s.Create<Chatty>("Chatty"));
        var terminal = new Terminal();
        // Added before the first step, so the terminal is present when Chatty writes and its line
        // is missing by choice.
        host.Host.Log.AddSink(terminal);

        host.Step();
        host.Host.Log.Write("Screenshot written to /tmp/x.png");

        Assert.Equal(new[] { "Screenshot written to /tmp/x.png" }, terminal.Lines);
        Assert.True(host.Logged("Door close"));
        Assert.True(host.Logged("Screenshot written to /tmp/x.png"));
    }

    [Fact]
    public void The_debug_view_shares_the_sinks_added_later_and_is_its_own_debug_view()
    {
        var file = new MemoryLogSink();
        var log = new Log();
        var debug = log.Debug;
        // Both sinks join after the debug view was taken, so a view holding a copy of the earlier
        // sink list would fail here.
        log.AddSink(file);
        log.AddSink(new Terminal());

        debug.Write("die func++++++++++");

        Assert.Equal(new[] { "die func++++++++++" }, file.Lines);
        Assert.Same(debug, debug.Debug);
        Assert.False(((ILogSink)new StandardErrorLogSink()).TakesDebug);
    }
}
