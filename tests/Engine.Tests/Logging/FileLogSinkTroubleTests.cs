/*
 * Puts the log sink in front of storage that fails and checks that logging carries on without
 * throwing. Two tests pass the sink a function that opens its stream, so they can hand it a full
 * disk or a refusal, and collect its complaints in a list. The third uses a real symbolic link in
 * a temporary folder.
 */
using Strongbox.Engine.Logging;
using Strongbox.Engine.Tests.Store;

namespace Strongbox.Engine.Tests.Logging;

/// <summary>The log file must never take the game down: a full disk, a read-only folder or a planted link is reported once.</summary>
public sealed class FileLogSinkTroubleTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> reports = new();

    [Fact]
    public void A_disk_that_fills_while_logging_is_reported_once_and_closing_does_not_throw()
    {
        // Each line takes 22 bytes with its newline. The first fits in 40 bytes, and the second
        // would need 44 and is refused.
        var disk = new FillingDisk(room: 40);
        var sink = new FileLogSink(folder.File("strongbox.log"), FileLogSink.DefaultMaxBytes, (_, _) => disk.Stream(), reports.Add);
        var log = new Log(sink);

        for (var i = 0; i < 50; i++) sink.Write($"line {i:D4} of the game");
        // Flushing and disposing come after the failure on purpose: neither may throw or add a
        // second report.
        log.Flush();
        sink.Dispose();

        var report = Assert.Single(reports);
        Assert.Contains("cannot be written (No space left on device)", report);
        Assert.StartsWith("line 0000 of the game\n", disk.Written);
    }

    [Fact]
    public void A_folder_that_refuses_the_file_leaves_a_working_sink_that_writes_nothing()
    {
        // The opener throws, so the sink never gets a stream. Writing, flushing and disposing must
        // still return normally.
        var sink = new FileLogSink(folder.File("strongbox.log"), FileLogSink.DefaultMaxBytes, (_, _) => throw new UnauthorizedAccessException("Access to the path is denied."), reports.Add);

        sink.Write("Strongbox starting");
        sink.Flush();
        sink.Dispose();

        Assert.Equal($"The log file {folder.File("strongbox.log")} cannot be written (Access to the path is denied.); log lines go to standard error only until it can.", Assert.Single(reports));
    }

    [Fact]
    public void A_link_planted_as_the_log_is_not_written_through()
    {
        var target = folder.File("victim.txt");
        File.WriteAllText(target, "keep me");
        var path = folder.File("strongbox.log");
        File.CreateSymbolicLink(path, target);

        using (var sink = FileLogSink.InFolder(folder.Path)) sink.Write("Strongbox starting");

        Assert.Equal("keep me", File.ReadAllText(target));
        // The link must still be there as well, which shows that the sink did not swap it for a
        // file of its own.
        Assert.NotNull(new FileInfo(path).LinkTarget);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>A file on a disk with a few bytes of room: past them every write and flush fails as ENOSPC does.</summary>
    private sealed class FillingDisk(int room)
    {
        /// <summary>
        /// Shared by the streams this disk hands out, so opening the file again does not win back
        /// any room.
        /// </summary>
        private readonly MemoryStream bytes = new();
        /// <summary>
        /// Copies the constructor parameter into a field, because the nested stream reads it
        /// through its disk reference and a parameter cannot be reached that way.
        /// </summary>
        private readonly int room = room;

        public string Written => System.Text.Encoding.UTF8.GetString(bytes.ToArray());

        public Stream Stream() => new Full(this);

        private sealed class Full(FillingDisk disk) : MemoryStream
        {
            /// <summary>
            /// Passes on to the span overload, so that one check of the room covers both ways of
            /// writing.
            /// </summary>
            public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

            public override void Write(ReadOnlySpan<byte> buffer)
            {
                // A write that does not fit is refused whole and leaves the stored bytes as they
                // were.
                if (disk.bytes.Length + buffer.Length > disk.room) throw new IOException("No space left on device");
                disk.bytes.Write(buffer);
            }

            /// <summary>
            /// Does nothing, since Write has already stored the bytes or refused them.
            /// </summary>
            public override void Flush()
            {
            }
        }
    }
}
