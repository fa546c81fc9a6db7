using System.Text;
using Strongbox.Engine.Files;

namespace Strongbox.Engine.Logging;

/// <summary>
/// Appends log lines to a file, flushed line by line so a crash keeps everything written so
/// far. Past <see cref="MaxBytes"/> the file becomes <c>&lt;name&gt;.1</c> (replacing the older
/// one) and a new file starts, so the log never grows without bound.
/// A file that cannot be written (full disk, read-only folder, a link in its place) never
/// throws into the game: the trouble is reported once and lines are dropped until it passes.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;

    // After a failure the file is tried again only now and then, so a dead disk costs nothing per line.
    private const int LinesBetweenRetries = 200;

    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    private readonly object gate = new();
    private readonly Func<string, bool, Stream> open;
    private readonly Action<string> report;
    private StreamWriter? writer;
    private long size;
    private bool disposed;
    private int linesSinceFailure;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes)
        : this(path, maxBytes, NoFollowFile.OpenForAppend, line => Console.Error.WriteLine(line))
    {
    }

    /// <summary>With the file opener and the trouble report replaced, so tests can put a disk fault in between.</summary>
    internal FileLogSink(string path, long maxBytes, Func<string, bool, Stream> open, Action<string> report)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        FilePath = Path.GetFullPath(path);
        MaxBytes = maxBytes;
        this.open = open;
        this.report = report;
        TryOpen(truncate: false);
    }

    public string FilePath { get; }

    public string OldFilePath => FilePath + ".1";

    public long MaxBytes { get; }

    /// <summary>Why lines are not reaching the file right now, or null while they are.</summary>
    public string? Problem { get; private set; }

    public static FileLogSink InFolder(string dataFolder, long maxBytes = DefaultMaxBytes) =>
        new(Path.Combine(dataFolder, Core.DataFolder.LogFileName), maxBytes);

    public void Write(string line)
    {
        var bytes = Utf8.GetByteCount(line) + 1;
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (writer is null)
            {
                if (++linesSinceFailure < LinesBetweenRetries || !TryOpen(truncate: false)) return;
            }

            try
            {
                if (size > 0 && size + bytes > MaxBytes)
                {
                    Rotate();
                    if (writer is null) return;
                }

                writer!.Write(line);
                writer.Write('\n');
                writer.Flush();
                size += bytes;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Fail(e);
            }
        }
    }

    public void Flush()
    {
        lock (gate)
        {
            try { writer?.Flush(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException) { Fail(e); }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Close();
        }
    }

    private void Rotate()
    {
        Close();
        var truncate = false;
        try
        {
            File.Move(FilePath, OldFilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keeping the log bounded matters more than keeping its older half.
            truncate = true;
        }

        TryOpen(truncate);
    }

    private bool TryOpen(bool truncate)
    {
        linesSinceFailure = 0;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            var stream = open(FilePath, truncate);
            size = stream.Length;
            writer = new StreamWriter(stream, Utf8);
            if (Problem is not null)
            {
                Problem = null;
                report($"The log file {FilePath} takes lines again.");
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Fail(e);
            return false;
        }
    }

    private void Fail(Exception e)
    {
        // Whatever the buffer still holds could not be written either; it is dropped with the writer.
        try { writer?.BaseStream.Dispose(); }
        catch (Exception) { }
        writer = null;
        linesSinceFailure = 0;
        if (Problem is not null) return;
        Problem = e.Message;
        report($"The log file {FilePath} cannot be written ({e.Message}); log lines go to standard error only until it can.");
    }

    private void Close()
    {
        if (writer is null) return;
        try
        {
            writer.Flush();
            writer.Dispose();
            writer = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Fail(e);
        }
    }
}
