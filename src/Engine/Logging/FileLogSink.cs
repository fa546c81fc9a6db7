using System.Text;

namespace Strongbox.Engine.Logging;

/// <summary>
/// Appends log lines to a file, flushed line by line so a crash keeps everything written so
/// far. Past <see cref="MaxBytes"/> the file becomes <c>&lt;name&gt;.1</c> (replacing the older
/// one) and a new file starts, so the log never grows without bound.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;

    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    private readonly object gate = new();
    private StreamWriter? writer;
    private long size;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        FilePath = Path.GetFullPath(path);
        MaxBytes = maxBytes;
        writer = OpenWriter();
    }

    public string FilePath { get; }

    public string OldFilePath => FilePath + ".1";

    public long MaxBytes { get; }

    public static FileLogSink InFolder(string dataFolder, long maxBytes = DefaultMaxBytes) =>
        new(Path.Combine(dataFolder, Core.DataFolder.LogFileName), maxBytes);

    public void Write(string line)
    {
        var bytes = Utf8.GetByteCount(line) + 1;
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(writer is null, this);
            if (size > 0 && size + bytes > MaxBytes)
            {
                Rotate();
            }

            writer.Write(line);
            writer.Write('\n');
            writer.Flush();
            size += bytes;
        }
    }

    public void Flush()
    {
        lock (gate)
        {
            writer?.Flush();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Flush();
            writer?.Dispose();
            writer = null;
        }
    }

    private void Rotate()
    {
        writer!.Dispose();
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

        writer = OpenWriter(truncate);
    }

    private StreamWriter OpenWriter(bool truncate = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var stream = new FileStream(FilePath, truncate ? FileMode.Create : FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        size = stream.Length;
        return new StreamWriter(stream, Utf8);
    }
}
