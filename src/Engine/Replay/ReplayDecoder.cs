/*
 * Turns a recorded byte buffer back into a start state and a run of frames, checkpoints and an end
 * record. The constructor decodes the opening record, and each call to Next then decodes one more,
 * after which the caller reads Raw, Delta and Frames, or Hash and HashFrame. The read methods
 * share one cursor, which Take alone advances, so the order of the reads is the file format
 * itself. A running checksum links the records: it takes in each one once decoded, and checkpoint
 * and end records store a sum to compare with it.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Strongbox.Engine.Input;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Replay;

/// <summary>
/// Reads the records an encoder wrote, one at a time, keeping the current frame's device
/// state. Anything out of shape throws <see cref="ReplayFileException"/> naming the frame.
/// </summary>
public sealed class ReplayDecoder
{
    private readonly byte[] data;
    private readonly int length;
    private int position;
    /// <summary>
    /// Offset of the current record's tag byte, set by Mark; VerifySum and Seal hash from here up
    /// to the cursor.
    /// </summary>
    private int recordStart;
    /// <summary>
    /// Hash of all records sealed so far, in file order; each record's hash is seeded with the one
    /// before.
    /// </summary>
    private ulong checksum = StateHasher.Start;

    public ReplayDecoder(byte[] data, int length)
    {
        this.data = data;
        this.length = length;
        if (length == 0) throw new ReplayFileException("The replay file holds no recording; it was cut off before anything was written.", cutShort: true);
        Start = ReadStart();
        // Frames change Raw in place, so it works on a copy and Start.LastInput keeps the state
        // from before the first frame.
        Raw = Start.LastInput.Copy();
    }

    public ReplayStart Start { get; }

    /// <summary>Device state of the last frame read.</summary>
    public RawInput Raw { get; }

    /// <summary>Delta of the last frame read.</summary>
    public float Delta { get; private set; }

    /// <summary>Frames read so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Hash of the last checkpoint or end read, and the frame count it was taken after.</summary>
    public StateHash? Hash { get; private set; }

    public int HashFrame { get; private set; }

    /// <summary>True once every byte has been read.</summary>
    public bool AtEnd => position >= length;

    /// <summary>The next record, or null at the end of the data.</summary>
    public ReplayRecordKind? Next()
    {
        // Only the byte count ends the reading: an end record is returned like the others, and a
        // further call goes on if bytes remain.
        if (AtEnd) return null;
        Mark();
        var tag = Byte();
        switch (tag)
        {
            case ReplayFormat.FrameTag:
                ReadFrame();
                Seal();
                return ReplayRecordKind.Frame;
            case ReplayFormat.TapFrameTag:
                ReadFrame();
                // Must follow ReadFrame, which clears KeysTapped; the toggles then turn on just
                // the keys listed for this frame.
                ReadToggles(Raw.KeysTapped);
                Seal();
                return ReplayRecordKind.Frame;
            case ReplayFormat.CheckpointTag:
                ReadHash();
                // Runs before Seal, while the checksum still covers only the earlier records.
                VerifySum();
                Seal();
                return ReplayRecordKind.Checkpoint;
            case ReplayFormat.EndTag:
                ReadHash();
                VerifySum();
                Seal();
                return ReplayRecordKind.End;
            default:
                throw Damaged($"an unknown record (0x{tag:x2})");
        }
    }

    private ReplayStart ReadStart()
    {
        Mark();
        if (Byte() != ReplayFormat.StartTag) throw Damaged("the opening record is missing");
        var version = Text();
        var scene = Text();
        var seed = Int();
        var draws = Long();
        // C# evaluates arguments from left to right, so their order here is the order of the
        // values in the file.
        var clocks = new ClockState((int)VarUInt(), Double(), Double(), Double(), Double(), Double(), Float(), Float(), Float());
        var context = new List<KeyValuePair<string, string>>();
        var n = Count();
        for (var i = 0; i < n; i++) context.Add(new(Text(), Text()));
        var settings = new List<StoredSetting>();
        n = Count();
        for (var i = 0; i < n; i++)
        {
            var key = Text();
            var kind = (SettingKind)Byte();
            // The kind byte decides which single value follows; the other value slots are filled
            // with 0 or an empty text and take no bytes.
            settings.Add(kind switch
            {
                SettingKind.Int => new StoredSetting(key, kind, Int(), 0f, ""),
                SettingKind.Float => new StoredSetting(key, kind, 0, Float(), ""),
                SettingKind.String => new StoredSetting(key, kind, 0, 0f, Text()),
                _ => throw Damaged($"setting '{key}' has an unknown type"),
            });
        }
        var captured = Byte() != 0;
        var sensitivity = Float();
        var stick = Float();
        var last = new RawInput();
        ReadToggles(last.Keys);
        ReadToggles(last.MouseButtons);
        ReadToggles(last.GamepadButtons);
        last.GamepadConnected = Byte() != 0;
        last.MousePosition = Vec();
        last.MouseDelta = Vec();
        last.LeftStick = Vec();
        last.RightStick = Vec();
        last.ScreenSize = Vec();
        last.Wheel = Float();
        last.LeftTrigger = Float();
        last.RightTrigger = Float();
        last.FocusLost = Byte() != 0;
        Seal();
        var start = new ReplayStart
        {
            GameVersion = version,
            Scene = scene,
            Seed = seed,
            RandomDraws = draws,
            Clocks = clocks,
            Context = context,
            Settings = settings,
            LastInput = last,
            LookCaptured = captured,
            MouseSensitivity = sensitivity,
            StickLookSpeed = stick,
        };
        // Refusal returns the reason a value is out of range, or null to accept; the record is
        // checked whole, once its fields are assembled.
        if (ReplayRanges.Refusal(start) is { } refusal) throw Damaged(refusal);
        return start;
    }

    private float InputValue(string what, float value) =>
        ReplayRanges.Input(what, value) is { } refusal ? throw Damaged(refusal) : value;

    private Vector2 InputVec(string what, Vector2 value) =>
        ReplayRanges.Input(what, value) is { } refusal ? throw Damaged(refusal) : value;

    /// <summary>
    /// Applies one frame's changes to Raw. The mask tells which groups follow, and they must be
    /// read from the lowest bit to the highest; a group without its bit takes no bytes.
    /// </summary>
    private void ReadFrame()
    {
        // The value 1 means a raw float follows, and an even value holds microseconds times two.
        // For example, 33334 halves to 16667, giving 0.016667 seconds. Other odd values, and
        // counts of 2^30 microseconds or more, are rejected.
        var delta = VarULong();
        if (delta == 1) Delta = Float();
        else if ((delta & 1) == 0 && delta >> 1 < 1u << 30) Delta = (float)((delta >> 1) / 1e6);
        else throw Damaged("a frame time is out of shape");
        if (ReplayRanges.FrameTime(Delta) is { } badTime) throw Damaged(badTime);
        var mask = Byte();
        // Motion and focus loss last one frame; held state carries over.
        Raw.MouseDelta = Vector2.Zero;
        Raw.Wheel = 0f;
        Raw.FocusLost = (mask & 128) != 0;
        Array.Clear(Raw.KeysTapped);
        if ((mask & 1) != 0) ReadToggles(Raw.Keys);
        if ((mask & 2) != 0) ReadToggles(Raw.MouseButtons);
        if ((mask & 4) != 0) Raw.MousePosition = InputVec("mouse position", CompactVec());
        if ((mask & 8) != 0) Raw.MouseDelta = InputVec("mouse motion", CompactVec());
        if ((mask & 16) != 0) Raw.Wheel = InputValue("wheel", Compact());
        if ((mask & 32) != 0)
        {
            // Here the connected flag comes before the button toggles, whereas the opening record
            // stores it after them.
            Raw.GamepadConnected = Byte() != 0;
            ReadToggles(Raw.GamepadButtons);
            Raw.LeftStick = InputVec("left stick", Vec());
            Raw.RightStick = InputVec("right stick", Vec());
            Raw.LeftTrigger = InputValue("left trigger", Float());
            Raw.RightTrigger = InputValue("right trigger", Float());
        }
        if ((mask & 64) != 0) Raw.ScreenSize = InputVec("window size", CompactVec());
        // Counted only once the frame's fields have decoded, so an error above names the number of
        // frames completed before it.
        Frames++;
    }

    private void ReadHash()
    {
        var frame = (int)VarUInt();
        // The stored number must equal the frames decoded so far, which catches a lost or repeated
        // frame before the hash is used.
        if (frame != Frames) throw Damaged($"a state hash names frame {frame} after frame {Frames}");
        var n = Count();
        var sections = new List<KeyValuePair<string, ulong>>(n);
        for (var i = 0; i < n; i++) sections.Add(new(Text(), ULong()));
        Hash = new StateHash(sections);
        HashFrame = frame;
    }

    /// <summary>
    /// Hashes the record from its tag up to the cursor, continuing from the earlier records, then
    /// reads the stored sum. The expected value has to be computed first, because reading the sum
    /// moves the cursor past it.
    /// </summary>
    private void VerifySum()
    {
        var expected = StateHasher.Bytes(checksum, data.AsSpan(recordStart, position - recordStart));
        var stored = ULong();
        if (stored != expected) throw new ReplayFileException($"The replay file has been altered or damaged: its check at frame {Frames} does not match the frames before it.");
    }

    private void Mark() => recordStart = position;

    /// <summary>
    /// Called after the last field of a record, so for checkpoints and ends the stored sum itself
    /// enters the chain too.
    /// </summary>
    private void Seal() => checksum = StateHasher.Bytes(checksum, data.AsSpan(recordStart, position - recordStart));

    private ReplayFileException Damaged(string what) =>
        new($"The replay file is damaged at frame {Frames}: {what}.");

    /// <summary>
    /// The list holds the indices that changed, not those that are down. With keys 3 and 5 down,
    /// the list 5, 7 leaves 3 and 7 down; an index listed twice ends up unchanged.
    /// </summary>
    private void ReadToggles(bool[] target)
    {
        var n = Count();
        for (var i = 0; i < n; i++)
        {
            var index = VarUInt();
            if (index >= target.Length) throw Damaged($"input index {index} is out of range");
            target[index] = !target[index];
        }
    }

    private int Count()
    {
        var n = VarUInt();
        // Checked before callers loop or reserve space, so a damaged count cannot ask for a huge
        // list.
        if (n > ReplayFormat.MaxEntries) throw Damaged($"a list of {n} entries");
        return (int)n;
    }

    private Vector2 Vec() => new(Float(), Float());

    private Vector2 CompactVec() => new(Compact(), Compact());

    /// <summary>
    /// Reads a float in short form: 1 announces a raw float, and an even value carries a whole
    /// number, zigzag coded so that small negatives stay short.
    /// </summary>
    private float Compact()
    {
        var v = VarULong();
        if (v == 1) return Float();
        if ((v & 1) != 0) throw Damaged("a number is out of shape");
        var zigzag = (uint)(v >> 1);
        // The low bit is the sign and the rest the size: 4 gives zigzag 2 and so 1, while 6 gives
        // zigzag 3, 1 ^ -1, and so -2.
        return (int)(zigzag >> 1) ^ -(int)(zigzag & 1);
    }

    /// <summary>
    /// Returns a view into the buffer, not a copy. The limit is the length passed in, not the
    /// array's own, and running past it throws with cutShort set, which sets a truncated file apart
    /// from a damaged one.
    /// </summary>
    private ReadOnlySpan<byte> Take(int n)
    {
        if (n < 0 || position + n > length)
            throw new ReplayFileException($"The replay file is cut short after frame {Frames}.", cutShort: true);
        var span = data.AsSpan(position, n);
        position += n;
        return span;
    }

    private byte Byte() => Take(1)[0];

    private string Text()
    {
        var n = VarUInt();
        if (n > ReplayFormat.MaxText) throw Damaged($"a text of {n} bytes");
        // The strict decoder throws on invalid bytes, where the default would quietly put in
        // replacement characters.
        try { return new UTF8Encoding(false, true).GetString(Take((int)n)); }
        catch (DecoderFallbackException) { throw Damaged("a text is not valid UTF-8"); }
    }

    private int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    private long Long() => (long)ULong();

    private ulong ULong() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    private float Float() => BitConverter.Int32BitsToSingle(Int());

    private double Double() => BitConverter.Int64BitsToDouble(Long());

    private uint VarUInt()
    {
        var v = VarULong();
        if (v > uint.MaxValue) throw Damaged("a number is too large");
        return (uint)v;
    }

    /// <summary>
    /// Seven bits per byte, lowest first, with the high bit set while more follow: 0xAC 0x02 gives
    /// 44 + (2 &lt;&lt; 7) = 300. A tenth byte that still asks for more is rejected.
    /// </summary>
    private ulong VarULong()
    {
        ulong v = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var b = Byte();
            v |= (ulong)(b & 0x7f) << shift;
            if ((b & 0x80) == 0) return v;
        }
        throw Damaged("a number runs on");
    }
}
