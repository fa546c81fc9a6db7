/*
 * Checks the log file on a real disk, in a temporary folder made for each test: when lines reach
 * it, how a reopened sink carries on, and how it rotates at its size limit.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Tests.Store;

namespace Strongbox.Engine.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Fact]
    public void Lines_reach_the_file_as_they_are_written_and_a_reopened_sink_appends()
    {
        using (var sink = FileLogSink.InFolder(folder.Path))
        {
            new Log(sink).Write("Level 3 started");
            // The sink is still open and has not been flushed, so the line must have left its
            // buffers during Write.
            Assert.Equal("Level 3 started\n", ReadShared(folder.File(DataFolder.LogFileName)));
        }

        // A second sink on the same folder must append. Truncating on opening would lose the log
        // of the earlier run.
        using (var sink = FileLogSink.InFolder(folder.Path))
        {
            sink.Write("Exception in Update: boom\n   at Somewhere()");
        }

        Assert.Equal(
            "Level 3 started\nException in Update: boom\n   at Somewhere()\n",
            File.ReadAllText(folder.File(DataFolder.LogFileName)));
    }

    [Fact]
    public void Past_its_size_the_file_rotates_keeping_one_older_file()
    {
        var path = folder.File("strongbox.log");
        using var sink = new FileLogSink(path, maxBytes: 100);

        // 10 lines of 10 bytes fill the file exactly; the next line starts a new one.
        for (var i = 0; i < 25; i++)
        {
            sink.Write($"line {i:D4}");
        }

        sink.Flush();
        Assert.Equal(Lines(10, 20), File.ReadAllText(path + ".1"));
        Assert.Equal(Lines(20, 25), File.ReadAllText(path));
        Assert.False(File.Exists(path + ".2"));
    }

    [Fact]
    public void A_line_longer_than_the_limit_still_gets_written_alone()
    {
        var path = folder.File("strongbox.log");
        // "short" takes 6 bytes and fits. The 27-byte line goes whole into a fresh file, which
        // "next" then moves to ".1", pushing "short" out.
        using var sink = new FileLogSink(path, maxBytes: 8);

        sink.Write("short");
        sink.Write("a line well past the limit");
        sink.Write("next");

        Assert.Equal("a line well past the limit\n", File.ReadAllText(path + ".1"));
        Assert.Equal("next\n", File.ReadAllText(path));
    }

    public void Dispose() => folder.Dispose();

    private static string Lines(int from, int to) =>
        string.Concat(Enumerable.Range(from, to - from).Select(i => $"line {i:D4}\n"));

    private static string ReadShared(string path)
    {
        // Sharing write access lets this read open the file while the sink still holds it for
        // writing.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
