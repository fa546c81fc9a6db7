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

    public enum Damage
    {
        CutInHalf, CutToTheHeader, OtherFormat, FormatOne, OtherBuild, EditedFrame, EditedCompressedBytes, NotAReplay,
        OtherMagic, HeaderOnly, RecordsAfterTheEnd, UnknownRecord, CheckpointPartDropped,
    }

    [Theory]
    [InlineData(Damage.CutInHalf, "The replay file is cut short: it ends after frame ")]
    [InlineData(Damage.CutToTheHeader, "The replay file is cut short before its first frame.")]
    [InlineData(Damage.OtherFormat, "This replay is in format 9; this build plays format 2 only.")]
    [InlineData(Damage.FormatOne, "This replay is in format 1, made by an older build; this build plays format 2 only.")]
    [InlineData(Damage.OtherBuild, "This replay was recorded with Strongbox test-1; this is test-2. A replay plays back only on the build that made it.")]
    [InlineData(Damage.EditedFrame, "The replay file ")]
    [InlineData(Damage.EditedCompressedBytes, "The replay file ")]
    [InlineData(Damage.NotAReplay, "This is not a Strongbox replay file.")]
    [InlineData(Damage.OtherMagic, "This is not a Strongbox replay file.")]
    [InlineData(Damage.HeaderOnly, "The replay file is cut short before its first frame.")]
    [InlineData(Damage.RecordsAfterTheEnd, "The replay file is damaged: there is data after its end.")]
    [InlineData(Damage.UnknownRecord, "The replay file is damaged at frame ")]
    [InlineData(Damage.CheckpointPartDropped, "The replay file has been altered or damaged: its check at frame ")]
    public void A_damaged_file_stops_with_exit_2_and_says_why(Damage damage, string message)
    {
        var (exit, text) = Verdict(Apply(damage), damage == Damage.OtherBuild ? "test-2" : ReplayScenes.Version);

        Assert.Equal(2, exit);
        Assert.StartsWith(message, text);
        if (damage is Damage.EditedFrame or Damage.EditedCompressedBytes) Assert.Contains("damaged", text);
        if (damage == Damage.UnknownRecord) Assert.EndsWith("an unknown record (0x7f).", text);
    }

    public enum HashEdit { PartDropped, BitFlipped }

    // The state hashes are covered by the file's own check: an edited one is a damaged file,
    // never taken for a game that played differently.
    [Theory]
    [InlineData(HashEdit.PartDropped, true)]
    [InlineData(HashEdit.BitFlipped, true)]
    [InlineData(HashEdit.BitFlipped, false)]
    public void An_edited_state_hash_is_a_damaged_file_not_a_game_that_played_differently(HashEdit edit, bool closing)
    {
        var data = Inflate(Good);
        var at = closing ? LastHash(data) : FirstHash(data);
        var edited = edit == HashEdit.PartDropped ? DropPart(data, at, "random") : FlipInPart(data, at, "positions");

        var (exit, text) = Verdict(Deflate(Good[..6], edited), ReplayScenes.Version);

        Assert.Equal(2, exit);
        Assert.StartsWith("The replay file has been altered or damaged: its check at frame ", text);
    }

    [Fact]
    public void Bytes_after_the_compressed_stream_are_a_damaged_file()
    {
        var file = Good.Concat("trailing junk"u8.ToArray()).ToArray();

        var (exit, text) = Verdict(file, ReplayScenes.Version);

        Assert.Equal(2, exit);
        Assert.Contains("damaged", text);
    }

    [Fact]
    public void A_file_cut_anywhere_stops_with_exit_2_as_cut_short_before_or_after_its_first_frame()
    {
        var data = Inflate(Good);
        for (var i = 1; i < 40; i++)
        {
            // Cut through the records (every kind of record is cut somewhere) and through the packed bytes, as a crash leaves them.
            var records = Deflate(Good[..6], data[..(data.Length * i / 40 + i % 7)]);
            var packed = Good[..(6 + (Good.Length - 6) * i / 40)];
            foreach (var file in new[] { records, packed })
            {
                var (exit, text) = Verdict(file, ReplayScenes.Version);

                Assert.Equal(2, exit);
                Assert.True(text == "The replay file is cut short before its first frame."
                    || text.StartsWith("The replay file is cut short: it ends after frame ", StringComparison.Ordinal), $"cut {i}/40: {text}");
            }
        }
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
            case Damage.OtherFormat: file[4] = 9; file[5] = 0; return file;
            case Damage.FormatOne: file[4] = 1; file[5] = 0; return file;
            case Damage.OtherBuild: return file;
            case Damage.EditedFrame:
                // What someone with a hex editor and zlib would do: unpack, change a recorded input, pack again.
                var data = Inflate(file);
                data[data.Length / 2] ^= 0x04;
                return Deflate(file[..6], data);
            case Damage.EditedCompressedBytes:
                for (var i = file.Length / 3; i < file.Length / 3 + 4; i++) file[i] ^= 0x5a;
                return file;
            case Damage.OtherMagic: file[3] = (byte)'X'; return file;
            case Damage.HeaderOnly: return Deflate(file[..6], []);
            case Damage.RecordsAfterTheEnd:
                // A second run's frames glued on after the closing record, inside the packed data.
                var whole = Inflate(file);
                return Deflate(file[..6], [.. whole, .. whole[^40..]]);
            case Damage.UnknownRecord:
                var records = Inflate(file);
                // The first checkpoint comes within the first 128 frames, so its tag sits two bytes before its part count.
                Assert.Equal(0x43, records[FirstHash(records) - 2]);
                records[FirstHash(records) - 2] = 0x7f;
                return Deflate(file[..6], records);
            case Damage.CheckpointPartDropped:
                var checks = Inflate(file);
                return Deflate(file[..6], DropPart(checks, FirstHash(checks), "random"));
            default: return "hello, not a replay"u8.ToArray();
        }
    }

    // A state hash is written as its part count, then each part's name (length first) and value;
    // the engine's first part is "clocks". These find the first and the last hash in the records.
    private static readonly byte[] FirstPart = [4, 6, .. "clocks"u8.ToArray()];

    private static int FirstHash(byte[] data) => data.AsSpan().IndexOf(FirstPart);

    private static int LastHash(byte[] data) => data.AsSpan().LastIndexOf(FirstPart);

    /// <summary>The records with one part taken out of the hash whose part count is at <paramref name="at"/>.</summary>
    private static byte[] DropPart(byte[] data, int at, string part)
    {
        byte[] name = [(byte)part.Length, .. System.Text.Encoding.ASCII.GetBytes(part)];
        var start = at + data.AsSpan(at).IndexOf(name);
        Assert.True(start > at, $"no part {part} in the hash");
        var edited = data[..start].Concat(data[(start + name.Length + 8)..]).ToArray();
        edited[at]--;
        return edited;
    }

    /// <summary>The records with one bit of a part's value flipped in the hash whose part count is at <paramref name="at"/>.</summary>
    private static byte[] FlipInPart(byte[] data, int at, string part)
    {
        byte[] name = [(byte)part.Length, .. System.Text.Encoding.ASCII.GetBytes(part)];
        var start = at + data.AsSpan(at).IndexOf(name);
        Assert.True(start > at, $"no part {part} in the hash");
        var edited = (byte[])data.Clone();
        edited[start + name.Length + 3] ^= 0x10;
        return edited;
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
