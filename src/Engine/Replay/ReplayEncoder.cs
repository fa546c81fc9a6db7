/*
 * Turns a recording into a sequence of tagged binary records. The constructor writes the start
 * record, then the caller sends each frame to Frame, adds Checkpoint when CheckpointDue turns
 * true, and closes with End. Each record is built in one shared buffer, from Begin through the
 * small value writers, and Commit then adds it to the running checksum and sends it to the stream.
 * Frames are stored as differences from the last input seen, so records only make sense when read
 * in the order they were written.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Strongbox.Engine.Input;

namespace Strongbox.Engine.Replay;

/// <summary>
/// Writes one recording's records into a stream. Each frame stores only what changed since the
/// frame before (held keys as toggles, whole pixels as small numbers), so idle play costs about
/// a byte a frame before compression.
/// </summary>
public sealed class ReplayEncoder
{
    private readonly Stream output;
    private readonly MemoryStream record = new();
    /// <summary>
    /// A private copy that Frame overwrites. It begins as the same LastInput the start record
    /// stores in full, so a reader can apply the first frame's toggles to an equal baseline.
    /// </summary>
    private readonly RawInput previous;
    private ulong checksum = StateHasher.Start;

    /// <summary>
    /// Fields carry no names or offsets, so their order is the format. Reordering or adding one
    /// means changing the reader and ReplayFormat.Version with it.
    /// </summary>
    public ReplayEncoder(Stream output, ReplayStart start)
    {
        this.output = output;
        previous = start.LastInput.Copy();
        Begin(ReplayFormat.StartTag);
        Text(start.GameVersion);
        Text(start.Scene);
        Int(start.Seed);
        Long(start.RandomDraws);
        var c = start.Clocks;
        VarUInt((uint)c.FrameCount);
        Double(c.Time);
        Double(c.RealTime);
        Double(c.FixedTime);
        Double(c.FixedAccumulator);
        Double(c.SceneLoadTime);
        Float(c.TimeScale);
        Float(c.FixedDeltaTime);
        Float(c.MaximumDeltaTime);
        VarUInt((uint)start.Context.Count);
        foreach (var (key, value) in start.Context)
        {
            Text(key);
            Text(value);
        }
        VarUInt((uint)start.Settings.Count);
        foreach (var s in start.Settings)
        {
            Text(s.Key);
            // The kind goes ahead of the value because it decides how many bytes follow.
            record.WriteByte((byte)s.Kind);
            switch (s.Kind)
            {
                case Store.SettingKind.Int: Int(s.Int); break;
                case Store.SettingKind.Float: Float(s.Float); break;
                default: Text(s.Text); break;
            }
        }
        record.WriteByte((byte)((start.LookCaptured ? 1 : 0)));
        Float(start.MouseSensitivity);
        Float(start.StickLookSpeed);
        WriteFullInput(start.LastInput);
        Commit();
    }

    /// <summary>Frames written so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Recorded real seconds so far.</summary>
    public double Seconds { get; private set; }

    /// <summary>Bytes of records written so far, before compression.</summary>
    public long Length { get; private set; }

    /// <summary>
    /// The recorded time at which CheckpointDue turns true; only Checkpoint moves it on.
    /// </summary>
    private double nextCheckpoint = ReplayFormat.CheckpointSeconds;

    /// <summary>True after a frame that carried recorded time past the next whole checkpoint second.</summary>
    public bool CheckpointDue => Seconds >= nextCheckpoint;

    /// <summary>
    /// An all-false baseline: compared with it, the toggles are simply the indices of the tapped
    /// keys.
    /// </summary>
    private static readonly bool[] NoKeys = new bool[(int)Key.Count];

    public void Frame(float delta, RawInput raw)
    {
        var taps = Toggles(NoKeys, raw.KeysTapped);
        // All eight mask bits are taken, so taps are announced by the tag instead, and their list
        // comes last in the record.
        Begin(taps > 0 ? ReplayFormat.TapFrameTag : ReplayFormat.FrameTag);
        WriteDelta(delta);
        var mask = 0;
        var keys = Toggles(previous.Keys, raw.Keys);
        var buttons = Toggles(previous.MouseButtons, raw.MouseButtons);
        var pad = raw.GamepadConnected != previous.GamepadConnected || Toggles(previous.GamepadButtons, raw.GamepadButtons) > 0
            || raw.LeftStick != previous.LeftStick || raw.RightStick != previous.RightStick
            || raw.LeftTrigger != previous.LeftTrigger || raw.RightTrigger != previous.RightTrigger;
        if (keys > 0) mask |= 1;
        if (buttons > 0) mask |= 2;
        if (!Same(raw.MousePosition, previous.MousePosition)) mask |= 4;
        // Motion and wheel are compared with zero, not with the previous frame: a clear bit means
        // none this frame, so steady motion is written again each time.
        if (!Same(raw.MouseDelta, Vector2.Zero)) mask |= 8;
        if (!Same(raw.Wheel, 0f)) mask |= 16;
        if (pad) mask |= 32;
        if (!Same(raw.ScreenSize, previous.ScreenSize)) mask |= 64;
        // This bit is the whole value; no payload follows for it.
        if (raw.FocusLost) mask |= 128;
        record.WriteByte((byte)mask);
        // Payloads follow in ascending bit order, which is the only thing telling a reader which
        // is which.
        if ((mask & 1) != 0) WriteToggles(previous.Keys, raw.Keys, keys);
        if ((mask & 2) != 0) WriteToggles(previous.MouseButtons, raw.MouseButtons, buttons);
        if ((mask & 4) != 0) Compact(raw.MousePosition);
        if ((mask & 8) != 0) Compact(raw.MouseDelta);
        if ((mask & 16) != 0) Compact(raw.Wheel);
        if ((mask & 32) != 0) WritePad(raw);
        if ((mask & 64) != 0) Compact(raw.ScreenSize);
        if (taps > 0) WriteToggles(NoKeys, raw.KeysTapped, taps);
        Commit();
        // Only after the record is built, since WriteToggles and WritePad still compare against
        // the old state.
        raw.CopyTo(previous);
        Frames++;
        Seconds += delta;
    }

    /// <summary>
    /// Skips every mark already passed: with Seconds at 3.4 and the next mark at 1.0, the mark
    /// moves to 4.0, so one long frame gives one checkpoint, not three.
    /// </summary>
    public void Checkpoint(StateHash hash)
    {
        while (nextCheckpoint <= Seconds) nextCheckpoint += ReplayFormat.CheckpointSeconds;
        Begin(ReplayFormat.CheckpointTag);
        VarUInt((uint)Frames);
        WriteHash(hash);
        // Must come after the hash and before Commit, so the sum covers this record's tag, frame
        // count and hash. Commit then feeds the sum's own bytes into the running checksum.
        Sum();
        Commit();
    }

    public void End(StateHash final)
    {
        BuildEnd(final);
        Commit();
    }

    /// <summary>Writes the end record to <paramref name="target"/> only, so this recording can go on (a saved copy of a running one).</summary>
    public void WriteEndTo(Stream target, StateHash final)
    {
        // Bypasses Commit, leaving checksum, Length and the main stream as they were.
        BuildEnd(final);
        target.Write(record.GetBuffer().AsSpan(0, (int)record.Length));
        record.SetLength(0);
    }

    private void BuildEnd(StateHash final)
    {
        Begin(ReplayFormat.EndTag);
        VarUInt((uint)Frames);
        WriteHash(final);
        Sum();
    }

    /// <summary>A delta of whole microseconds (what the window feeds) as a short varint, any other as its exact bits.</summary>
    private void WriteDelta(float delta)
    {
        // A delta of 0.016667f gives 16667, which converts back to the same float and is stored as
        // 33334 in three bytes. 1f/60 also rounds to 16667 but does not convert back, so it takes
        // the exact path.
        var micros = Math.Round(delta * 1e6);
        if (micros is >= 0 and < 1u << 30 && (float)(micros / 1e6) == delta && !Same(delta, -0f))
        {
            VarULong((ulong)micros << 1);
            return;
        }
        // Shifted microseconds are always even, so an odd 1 marks that four raw bytes follow.
        VarULong(1);
        Float(delta);
    }

    private void WriteHash(StateHash hash)
    {
        var sections = hash.Sections;
        VarUInt((uint)sections.Count);
        for (var i = 0; i < sections.Count; i++)
        {
            var (name, value) = sections[i];
            Text(name);
            ULong(value);
        }
    }

    /// <summary>
    /// Any pad change rewrites sticks and triggers whole; only the buttons are stored as toggles.
    /// </summary>
    private void WritePad(RawInput raw)
    {
        record.WriteByte((byte)(raw.GamepadConnected ? 1 : 0));
        WriteToggles(previous.GamepadButtons, raw.GamepadButtons, Toggles(previous.GamepadButtons, raw.GamepadButtons));
        Float(raw.LeftStick.X);
        Float(raw.LeftStick.Y);
        Float(raw.RightStick.X);
        Float(raw.RightStick.Y);
        Float(raw.LeftTrigger);
        Float(raw.RightTrigger);
    }

    private void WriteFullInput(RawInput raw)
    {
        WriteToggles(new bool[raw.Keys.Length], raw.Keys, Toggles(new bool[raw.Keys.Length], raw.Keys));
        WriteToggles(new bool[raw.MouseButtons.Length], raw.MouseButtons, Toggles(new bool[raw.MouseButtons.Length], raw.MouseButtons));
        WriteToggles(new bool[raw.GamepadButtons.Length], raw.GamepadButtons, Toggles(new bool[raw.GamepadButtons.Length], raw.GamepadButtons));
        record.WriteByte((byte)(raw.GamepadConnected ? 1 : 0));
        foreach (var v in new[] { raw.MousePosition, raw.MouseDelta, raw.LeftStick, raw.RightStick, raw.ScreenSize })
        {
            Float(v.X);
            Float(v.Y);
        }
        Float(raw.Wheel);
        Float(raw.LeftTrigger);
        Float(raw.RightTrigger);
        record.WriteByte((byte)(raw.FocusLost ? 1 : 0));
    }

    private static int Toggles(bool[] before, bool[] now)
    {
        var n = 0;
        for (var i = 0; i < now.Length; i++)
            if (before[i] != now[i]) n++;
        return n;
    }

    /// <summary>
    /// The count must come from Toggles on the same two arrays, as it tells a reader how many
    /// indices follow.
    /// </summary>
    private void WriteToggles(bool[] before, bool[] now, int count)
    {
        VarUInt((uint)count);
        for (var i = 0; i < now.Length; i++)
            if (before[i] != now[i]) VarUInt((uint)i);
    }

    // Bit patterns, not values: -0 and NaN must come back exactly as they went in.
    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static bool Same(Vector2 a, Vector2 b) => Same(a.X, b.X) && Same(a.Y, b.Y);

    private void Compact(Vector2 v)
    {
        Compact(v.X);
        Compact(v.Y);
    }

    /// <summary>Whole numbers (mouse pixels, window sizes) as a short varint, anything else as its four bytes.</summary>
    private void Compact(float v)
    {
        // The bound keeps the shifts below within 32 bits, and NaN and infinities fail the test.
        // Zigzag keeps small negatives short: -3 becomes 5, then 10 after the marker shift, a
        // single byte.
        if (v == MathF.Truncate(v) && MathF.Abs(v) < 1 << 28 && !Same(v, -0f))
        {
            var i = (int)v;
            var zigzag = (uint)((i << 1) ^ (i >> 31));
            VarULong((ulong)zigzag << 1);
            return;
        }
        VarULong(1);
        Float(v);
    }

    private void Begin(byte tag)
    {
        record.SetLength(0);
        record.WriteByte(tag);
    }

    /// <summary>The checksum covers every record byte before it, this record's own hash included.</summary>
    private void Sum() => ULong(StateHasher.Bytes(checksum, record.GetBuffer().AsSpan(0, (int)record.Length)));

    private void Commit()
    {
        // GetBuffer exposes the whole capacity, including stale bytes from longer records, so it
        // is cut to Length.
        var bytes = record.GetBuffer().AsSpan(0, (int)record.Length);
        checksum = StateHasher.Bytes(checksum, bytes);
        output.Write(bytes);
        Length += bytes.Length;
    }

    private void Text(string s)
    {
        // Section names are short: encoded on the stack, a checkpoint makes no garbage.
        var count = Encoding.UTF8.GetByteCount(s);
        var bytes = count <= 256 ? stackalloc byte[count] : new byte[count];
        Encoding.UTF8.GetBytes(s, bytes);
        // The length is in UTF-8 bytes, not characters: "é" counts as 2.
        VarUInt((uint)count);
        record.Write(bytes);
    }

    private void Int(int v)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, v);
        record.Write(b);
    }

    private void Long(long v) => ULong((ulong)v);

    private void ULong(ulong v)
    {
        Span<byte> b = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(b, v);
        record.Write(b);
    }

    private void Float(float v) => Int(BitConverter.SingleToInt32Bits(v));

    private void Double(double v) => Long(BitConverter.DoubleToInt64Bits(v));

    private void VarUInt(uint v) => VarULong(v);

    /// <summary>
    /// Seven bits a byte, lowest first, with the top bit set while more follow: 300 becomes AC 02,
    /// and zero still takes one byte.
    /// </summary>
    private void VarULong(ulong v)
    {
        while (v >= 0x80)
        {
            record.WriteByte((byte)(v | 0x80));
            v >>= 7;
        }
        record.WriteByte((byte)v);
    }
}
