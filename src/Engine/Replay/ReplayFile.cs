using System.Buffers.Binary;
using System.IO.Compression;
using Strongbox.Engine.Files;
using Strongbox.Engine.Logging;

namespace Strongbox.Engine.Replay;

/// <summary>Opening replay files for writing and reading them back whole.</summary>
public static class ReplayFile
{
    private const int HeadBytes = 6;

    // Hours of play pack into a few megabytes: far more is a crafted file, not a long game.
    private const long MaxFileBytes = 16L * 1024 * 1024;
    private const long MaxUnpackedBytes = 64L * 1024 * 1024;

    /// <summary>Starts a replay file: the magic and format version, then the compressed records.</summary>
    public static DeflateStream Create(Stream file, bool leaveOpen = false)
    {
        Span<byte> head = stackalloc byte[6];
        ReplayFormat.Magic.CopyTo(head);
        BinaryPrimitives.WriteUInt16LittleEndian(head[4..], ReplayFormat.Version);
        file.Write(head);
        return new DeflateStream(file, CompressionLevel.Optimal, leaveOpen);
    }

    /// <summary>
    /// Reads and checks a replay. A file cut short (a crash while recording) reads up to its last
    /// whole frame with <see cref="ReplayRecording.Problem"/> set; anything else that is wrong
    /// throws <see cref="ReplayFileException"/> with a message meant for the person who ran it.
    /// </summary>
    public static ReplayRecording Read(string path, string gameVersion)
    {
        byte[] raw;
        try
        {
            using var stream = RegularFile.OpenRead(path);
            raw = ReadChecked(stream);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayFileException($"The replay file '{Printable.Of(path)}' could not be read: {ex.Message}");
        }
        return Read(raw, gameVersion);
    }

    // The head first, so anything that is not a replay is refused before the rest is read; the
    // size next, so a huge file never costs its size in memory.
    private static byte[] ReadChecked(FileStream stream)
    {
        var head = new byte[HeadBytes];
        var got = stream.ReadAtLeast(head, HeadBytes, throwOnEndOfStream: false);
        CheckHead(head.AsSpan(0, got));
        var size = stream.Length;
        if (size > MaxFileBytes)
            throw new ReplayFileException($"The replay file is {size / (1024 * 1024)} MB; a replay is at most {MaxFileBytes / (1024 * 1024)} MB, so it is damaged or not made by this game.");
        var raw = new byte[size];
        head.CopyTo(raw, 0);
        var read = HeadBytes + stream.ReadAtLeast(raw.AsSpan(HeadBytes), (int)size - HeadBytes, throwOnEndOfStream: false);
        return read == size ? raw : raw[..read];
    }

    private static void CheckHead(ReadOnlySpan<byte> head)
    {
        if (head.Length < HeadBytes || !head[..4].SequenceEqual(ReplayFormat.Magic))
            throw new ReplayFileException("This is not a Strongbox replay file.");
        var format = BinaryPrimitives.ReadUInt16LittleEndian(head[4..]);
        if (format != ReplayFormat.Version)
            throw new ReplayFileException(format < ReplayFormat.Version
                ? $"This replay is in format {format}, made by an older build; this build plays format {ReplayFormat.Version} only."
                : $"This replay is in format {format}; this build plays format {ReplayFormat.Version} only.");
    }

    public static ReplayRecording Read(byte[] file, string gameVersion)
    {
        CheckHead(file.AsSpan(0, Math.Min(file.Length, HeadBytes)));
        var data = Inflate(file);
        ReplayDecoder decoder;
        try { decoder = new ReplayDecoder(data.Bytes, data.Length); }
        catch (ReplayFileException ex) when (ex.CutShort) { throw new ReplayFileException("The replay file is cut short before its first frame."); }
        if (decoder.Start.GameVersion != gameVersion)
            throw new ReplayFileException(
                $"This replay was recorded with Strongbox {decoder.Start.GameVersion}; this is {gameVersion}. A replay plays back only on the build that made it.");
        return Check(decoder, data);
    }

    private static ReplayRecording Check(ReplayDecoder decoder, (byte[] Bytes, int Length) data)
    {
        var frames = 0;
        var seconds = 0.0;
        try
        {
            while (decoder.Next() is { } kind)
            {
                if (kind == ReplayRecordKind.Frame)
                {
                    frames++;
                    seconds += decoder.Delta;
                }
                else if (kind == ReplayRecordKind.End)
                {
                    if (!decoder.AtEnd) throw new ReplayFileException("The replay file is damaged: there is data after its end.");
                    return new ReplayRecording(data.Bytes, data.Length, decoder.Start, frames, seconds, null);
                }
            }
        }
        catch (ReplayFileException ex) when (ex.CutShort)
        {
            // Falls through to the cut-short result below.
        }
        return new ReplayRecording(data.Bytes, data.Length, decoder.Start, frames, seconds,
            $"The replay file is cut short: it ends after frame {frames} ({seconds:0.0} s) without its closing record.");
    }

    private static (byte[] Bytes, int Length) Inflate(byte[] file)
    {
        using var output = new MemoryStream();
        var packed = new TailByByteStream(file, HeadBytes);
        try
        {
            using var inflate = new DeflateStream(packed, CompressionMode.Decompress);
            var buffer = new byte[81920];
            int read;
            while ((read = inflate.Read(buffer)) > 0)
            {
                if (output.Length + read > MaxUnpackedBytes)
                    throw new ReplayFileException($"The replay file unpacks to more than {MaxUnpackedBytes / (1024 * 1024)} MB; it is damaged or not made by this game.");
                output.Write(buffer, 0, read);
            }
        }
        catch (InvalidDataException)
        {
            throw new ReplayFileException("The replay file has been altered or damaged: its compressed data does not read.");
        }
        // The packed data ends where the file does; anything after it was added by something else.
        if (packed.Unread > 0)
            throw new ReplayFileException($"The replay file is damaged: {packed.Unread} bytes follow the end of its packed data.");
        return (output.GetBuffer(), (int)output.Length);
    }
}
