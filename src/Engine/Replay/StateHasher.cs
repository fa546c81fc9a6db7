using System.Numerics;

namespace Strongbox.Engine.Replay;

/// <summary>FNV-1a over exact bit patterns: two states hash alike only when every value is identical.</summary>
public sealed class StateHasher
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public ulong Value { get; private set; } = Offset;

    /// <summary>Back to the empty hash, so one hasher serves every part of a state hash in turn.</summary>
    public void Reset() => Value = Offset;

    public void Add(ulong v)
    {
        var h = Value;
        for (var i = 0; i < 8; i++)
        {
            h ^= (byte)(v >> (i * 8));
            h *= Prime;
        }
        Value = h;
    }

    public void Add(long v) => Add((ulong)v);

    public void Add(int v) => Add((uint)v);

    public void Add(uint v)
    {
        var h = Value;
        h = (h ^ (byte)v) * Prime;
        h = (h ^ (byte)(v >> 8)) * Prime;
        h = (h ^ (byte)(v >> 16)) * Prime;
        h = (h ^ (byte)(v >> 24)) * Prime;
        Value = h;
    }

    public void Add(bool v) => Value = (Value ^ (v ? 1UL : 0UL)) * Prime;

    /// <summary>
    /// Works on bits, so 0f and -0f feed different bytes though they compare equal.
    /// </summary>
    public void Add(float v) => Add((uint)BitConverter.SingleToInt32Bits(v));

    public void Add(double v) => Add((ulong)BitConverter.DoubleToInt64Bits(v));

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(Quaternion q)
    {
        Add(q.X);
        Add(q.Y);
        Add(q.Z);
        Add(q.W);
    }

    public void Add(string? s)
    {
        s ??= "";
        // Length first keeps neighbouring texts apart: "ab", "c" feeds 2ab1c, while "a", "bc"
        // feeds 1a2bc. Null counts as empty.
        Add(s.Length);
        var h = Value;
        foreach (var c in s) h = (((h ^ (byte)c) * Prime) ^ (byte)(c >> 8)) * Prime;
        Value = h;
    }

    /// <summary>FNV-1a of raw bytes, continuing from <paramref name="seed"/>; the file checksum.</summary>
    public static ulong Bytes(ulong seed, ReadOnlySpan<byte> bytes)
    {
        var h = seed;
        foreach (var b in bytes)
        {
            h ^= b;
            h *= Prime;
        }
        return h;
    }

    internal static ulong Start => Offset;
}
