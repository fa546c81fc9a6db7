namespace Strongbox.Engine.Replay;

/// <summary>
/// Hands a byte array to a decompressor, the last few kilobytes one byte at a time. The
/// decompressor asks for input only while its stream goes on, so what it never asked for is
/// exactly what lies after the stream's end: <see cref="Unread"/>.
/// </summary>
internal sealed class TailByByteStream : Stream
{
    private readonly byte[] data;
    private readonly int start;
    private int position;

    public TailByByteStream(byte[] data, int start)
    {
        this.data = data;
        this.start = start;
        position = start;
    }

    // Longer than any read a decompressor makes ahead, so its last read always falls in here.
    private const int SlowTail = 16 * 1024;

    /// <summary>Bytes never handed out.</summary>
    public int Unread => data.Length - position;

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        if (buffer.IsEmpty || position >= data.Length) return 0;
        var slowFrom = Math.Max(start, data.Length - SlowTail);
        var n = position >= slowFrom ? 1 : Math.Min(buffer.Length, slowFrom - position);
        data.AsSpan(position, n).CopyTo(buffer);
        position += n;
        return n;
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => data.Length - start;

    public override long Position
    {
        get => position - start;
        set => throw new NotSupportedException();
    }

    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
