/*
 * Damages a good recording in several ways and checks the exit code and message that result. Apply
 * turns a Damage value into file bytes, and Verdict reads and replays them, folding a refused file
 * and a failed playback into one pair of values. A separate test plays a file cut in half and
 * checks that its surviving frames still match.
 */
using System.IO.Compression;
using Strongbox.Engine.Replay;

namespace Strongbox.Engine.Tests.Replay;

/// <summary>Files that cannot be played end with exit 2 and a message that says why, never an exception.</summary>
public sealed class BadReplayFileTests
{
    /// <summary>
    /// One five-second recording shared by the cases, so Apply works on a copy and never on this
    /// array.
    /// </summary>
    private static readonly byte[] Good = ReplayScenes.Record(5f, out _);

    public enum Damage { CutInHalf, CutToTheHeader, OtherFormat, OtherBuild, EditedFrame, EditedCompressedBytes, NotAReplay }

    [Theory]
    [InlineData(Damage.CutInHalf, "The replay file is cut short: it ends after frame ")]
    [InlineData(Damage.CutToTheHeader, "The replay file is cut short before its first frame.")]
    [InlineData(Damage.OtherFormat, "This replay is in format 9; this build plays format 1 only.")]
    [InlineData(Damage.OtherBuild, "This replay was recorded with Strongbox test-1; this is test-2. A replay plays back only on the build that made it.")]
    [InlineData(Damage.EditedFrame, "The replay file ")]
    [InlineData(Damage.EditedCompressedBytes, "The replay file ")]
    [InlineData(Damage.NotAReplay, "This is not a Strongbox replay file.")]
    public void A_damaged_file_stops_with_exit_2_and_says_why(Damage damage, string message)
    {
        // For OtherBuild the bytes are left intact; the mismatch comes from asking for a different
        // version.
        var (exit, text) = Verdict(Apply(damage), damage == Damage.OtherBuild ? "test-2" : ReplayScenes.Version);

        Assert.Equal(2, exit);
        Assert.StartsWith(message, text);
        // The expected prefix is short for these two because the rest may vary, so the word
        // "damaged" is checked as well.
        if (damage is Damage.EditedFrame or Damage.EditedCompressedBytes) Assert.Contains("damaged", text);
    }

    [Fact]
    public void A_file_cut_short_plays_every_whole_frame_before_the_cut_and_they_match()
    {
        var recording = ReplayFile.Read(Apply(Damage.CutInHalf), ReplayScenes.Version);
        var (outcome, _) = ReplayScenes.Replay(recording);

        // A range, because how many frames fit in half the compressed bytes depends on how well
        // they packed.
        Assert.InRange(outcome.Frames, 100, 290);
        Assert.Null(outcome.Divergence);
        // Without at least one checked hash, a null divergence would prove nothing.
        Assert.True(outcome.HashesChecked >= 1);
        Assert.Equal(2, outcome.ExitCode);
    }

    private static (int Exit, string Message) Verdict(byte[] file, string version)
    {
        try
        {
            var recording = ReplayFile.Read(file, version);
            var (outcome, _) = ReplayScenes.Replay(recording);
            return (outcome.ExitCode, outcome.Divergence ?? outcome.Problem ?? "");
        }
        catch (ReplayFileException ex)
        {
            // A file refused by the reader counts as exit 2 here. Other exception types are not
            // caught and so fail the test.
            return (2, ex.Message);
        }
    }

    private static byte[] Apply(Damage damage)
    {
        var file = (byte[])Good.Clone();
        switch (damage)
        {
            case Damage.CutInHalf: return file[..(file.Length / 2)];
            case Damage.CutToTheHeader: return file[..8];
            // The format number is stored low byte first, so 9 and 0 read as format 9.
            case Damage.OtherFormat: file[4] = 9; file[5] = 0; return file;
            case Damage.OtherBuild: return file;
            case Damage.EditedFrame:
                // What someone with a hex editor and zlib would do: unpack, change a recorded input, pack again.
                var data = Inflate(file);
                // Flips a single bit in the middle of the unpacked data. Packing it again leaves a
                // valid stream, so decompression alone can't reveal the change.
                data[data.Length / 2] ^= 0x04;
                return Deflate(file[..6], data);
            case Damage.EditedCompressedBytes:
                // XOR with a nonzero value is certain to change each of these four bytes.
                for (var i = file.Length / 3; i < file.Length / 3 + 4; i++) file[i] ^= 0x5a;
                return file;
            default: return "hello, not a replay"u8.ToArray();
        }
    }

    private static byte[] Inflate(byte[] file)
    {
        using var output = new MemoryStream();
        // The first six bytes are not compressed, so inflating starts after them; Deflate writes
        // them back unchanged.
        using (var inflate = new DeflateStream(new MemoryStream(file, 6, file.Length - 6), CompressionMode.Decompress)) inflate.CopyTo(output);
        return output.ToArray();
    }

    private static byte[] Deflate(byte[] head, byte[] data)
    {
        using var output = new MemoryStream();
        output.Write(head);
        // The inner using closes the compressor before ToArray, since its last block is written
        // only on closing.
        using (var deflate = new DeflateStream(output, CompressionLevel.Optimal, leaveOpen: true)) deflate.Write(data);
        return output.ToArray();
    }
}
