/*
 * Turns a NavMap into bytes and back for NavMapCache, which stores the bytes and builds the map
 * again when reading gives null. Writing runs Body twice through a Writer, once to measure and
 * once to fill, then adds the header. Reading goes from cheap checks to dear ones: header, length,
 * checksum, key, and only then Parse. Body and Parse are two halves of one layout, so a change to
 * the order or encoding in one must be made in the other.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Strongbox.Engine.Navigation;

/// <summary>
/// A walkable map as bytes: a header (mark, format, body length, SHA-256 of the body), then the
/// key it was made for, the grid, each column's floor count, the floor heights, and each link
/// as its place among the neighbouring column's floors (0 for none). Reading checks every part,
/// so a file gives back exactly the map that was written or nothing.
/// </summary>
internal static class NavMapFile
{
    public const int HeaderBytes = 4 + 4 + 4 + 32;
    private const int Magic = 0x564E4253; // "SBNV"
    /// <summary>
    /// Must change whenever the body's layout does: the checksum of a file in an older layout still
    /// matches, so it can't tell that Parse would misread it.
    /// </summary>
    private const int Format = 1;
    private const int KeyBytes = 32;
    /// <summary>
    /// Five floats and three ints, 32 bytes, in the order Body writes them after the key. Read
    /// makes sure they are present before Parse takes them unchecked.
    /// </summary>
    private const int GridBytes = 5 * 4 + 3 * 4;

    /// <summary>
    /// Throws InvalidOperationException when a link can't be stored; NavMapCache.Keep catches that,
    /// logs it and goes on without a kept file.
    /// </summary>
    public static byte[] Write(NavMap map, byte[] key)
    {
        // Measured first, then written straight after the header: one buffer of the file's size.
        var measure = new Writer(null, 0);
        // Passed by reference because Writer is a struct: a copy would advance its own At and
        // leave this one at 0.
        Body(map, key, ref measure);
        var file = new byte[HeaderBytes + measure.At];
        var write = new Writer(file, HeaderBytes);
        Body(map, key, ref write);
        BinaryPrimitives.WriteInt32LittleEndian(file, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), Format);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(8), measure.At);
        // Comes last, since it hashes the finished body. The sum itself sits in bytes 12 to 43,
        // outside the range it covers.
        SHA256.HashData(file.AsSpan(HeaderBytes), file.AsSpan(12, 32));
        return file;
    }

    private static void Body(NavMap map, byte[] key, ref Writer w)
    {
        var grid = map.Grid;
        var starts = map.ColumnStarts;
        var heights = map.FloorHeights;
        var links = map.Links;
        var columns = grid.Width * grid.Depth;
        w.Bytes(key);
        w.Float(grid.OriginX);
        w.Float(grid.OriginZ);
        w.Float(grid.Cell);
        w.Float(grid.MinY);
        w.Float(grid.MaxY);
        w.Int(grid.Width);
        w.Int(grid.Depth);
        w.Int(heights.Length);
        for (var c = 0; c < columns; c++) w.Count(starts[c + 1] - starts[c]);
        foreach (var y in heights) w.Float(y);
        for (var c = 0; c < columns; c++)
        {
            var (x, z) = grid.CoordsOf(c);
            for (var n = starts[c]; n < starts[c + 1]; n++)
                for (var d = 0; d < 8; d++)
                {
                    var target = links[n * 8 + d];
                    if (target < 0)
                    {
                        w.Count(0);
                        continue;
                    }
                    var neighbour = grid.Index(x + NavMap.DirX[d], z + NavMap.DirZ[d]);
                    // A link is stored relative to its neighbour's first floor, so a target
                    // outside that column would read back as another floor or be refused. With
                    // floors 120 to 122 there, target 121 is stored as 2, and reading gives 120 +
                    // 2 - 1 = 121.
                    if (target < starts[neighbour] || target >= starts[neighbour + 1])
                        throw new InvalidOperationException("a link leads outside its neighbouring column");
                    w.Count(target - starts[neighbour] + 1);
                }
        }
    }

    /// <summary>The map in <paramref name="file"/>, or null with what is wrong with it.</summary>
    public static NavMap? Read(ReadOnlySpan<byte> file, byte[] key, NavBuildSettings settings, out string? fault)
    {
        fault = null;
        if (file.Length < HeaderBytes || BinaryPrimitives.ReadInt32LittleEndian(file) != Magic)
            return Fail("is not a walkable map file", out fault);
        if (BinaryPrimitives.ReadInt32LittleEndian(file[4..]) != Format)
            return Fail("is of another format", out fault);
        var length = BinaryPrimitives.ReadInt32LittleEndian(file[8..]);
        // The length must match exactly, so a file with extra bytes at the end fails here as well
        // as a short one.
        if (length != file.Length - HeaderBytes) return Fail("is cut short", out fault);
        var body = file[HeaderBytes..];
        Span<byte> sum = stackalloc byte[32];
        SHA256.HashData(body, sum);
        if (!sum.SequenceEqual(file.Slice(12, 32))) return Fail("is damaged", out fault);
        if (body.Length < KeyBytes + GridBytes || !body[..KeyBytes].SequenceEqual(key))
            return Fail("was made from other ground", out fault);
        return Parse(body, settings) ?? Fail("holds no valid map", out fault);
    }

    /// <summary>
    /// Expects a body whose checksum, key and least length Read has already checked. The settings
    /// aren't in the file; the caller's are used for the column limit and for the finished map.
    /// </summary>
    private static NavMap? Parse(ReadOnlySpan<byte> body, NavBuildSettings settings)
    {
        var at = KeyBytes;
        var originX = TakeFloat(body, ref at);
        var originZ = TakeFloat(body, ref at);
        var cell = TakeFloat(body, ref at);
        var minY = TakeFloat(body, ref at);
        var maxY = TakeFloat(body, ref at);
        var width = TakeInt(body, ref at);
        var depth = TakeInt(body, ref at);
        var count = TakeInt(body, ref at);
        // One sum tests four values, because a NaN or an infinity in any of them leaves the sum
        // not finite.
        if (!float.IsFinite(originX + originZ + minY + maxY) || !(cell > 0f) || !float.IsFinite(cell)) return null;
        // Multiplied as long, so a huge width and depth can't wrap round to a small product and
        // pass the limit.
        if (width < 1 || depth < 1 || (long)width * depth > settings.MaxColumns) return null;
        var columns = width * depth;
        // Every column takes a byte at least, every floor four and eight: a count past that is a lie.
        if (count < 0 || columns + (long)count * 12 > body.Length - at) return null;
        var grid = new ColumnGrid(originX, originZ, cell, width, depth, minY, maxY);
        var starts = new int[columns + 1];
        for (var c = 0; c < columns; c++)
        {
            // Comparing with what is left of count keeps the running total from passing count or
            // overflowing.
            if (!TryTakeCount(body, ref at, out var floors) || floors > count - starts[c]) return null;
            starts[c + 1] = starts[c] + floors;
        }
        // Also makes sure that all the heights are present, since TakeFloat doesn't check for the
        // end.
        if (starts[columns] != count || body.Length - at < count * 4) return null;
        var heights = new float[count];
        for (var n = 0; n < count; n++)
        {
            heights[n] = TakeFloat(body, ref at);
            if (!float.IsFinite(heights[n])) return null;
        }
        var links = new int[count * 8];
        // Each column's eight neighbours are looked up once, not once per floor and direction.
        Span<int> first = stackalloc int[8];
        Span<int> floorsThere = stackalloc int[8];
        for (var c = 0; c < columns; c++)
        {
            if (starts[c] == starts[c + 1]) continue;
            var (x, z) = grid.CoordsOf(c);
            for (var d = 0; d < 8; d++)
            {
                int nx = x + NavMap.DirX[d], nz = z + NavMap.DirZ[d];
                var inside = grid.Contains(nx, nz);
                var neighbour = inside ? grid.Index(nx, nz) : 0;
                first[d] = starts[neighbour];
                floorsThere[d] = inside ? starts[neighbour + 1] - starts[neighbour] : 0;
            }
            for (var n = starts[c]; n < starts[c + 1]; n++)
                for (var d = 0; d < 8; d++)
                {
                    int place;
                    // Short cut for a count of one byte, which is any place below 128; longer
                    // ones, and the end of the body, go to TryTakeCount.
                    if (at < body.Length && body[at] < 0x80) place = body[at++];
                    else if (!TryTakeCount(body, ref at, out place)) return null;
                    if (place > floorsThere[d]) return null;
                    links[n * 8 + d] = place == 0 ? -1 : first[d] + place - 1;
                }
        }
        // Bytes left over mean the body doesn't match its own counts, so the map is refused.
        return at == body.Length ? NavMap.FromParts(settings, grid, starts, heights, links) : null;
    }

    private static NavMap? Fail(string what, out string? fault)
    {
        fault = what;
        return null;
    }

    /// <summary>Counts the bytes it is given, and stores them too when it has a buffer.</summary>
    private struct Writer(byte[]? to, int at)
    {
        /// <summary>
        /// The next position to write. The measuring writer starts at 0, so its final value is the
        /// body's length.
        /// </summary>
        public int At { get; private set; } = at;

        public void Bytes(ReadOnlySpan<byte> bytes)
        {
            if (to is not null) bytes.CopyTo(to.AsSpan(At));
            At += bytes.Length;
        }

        public void Int(int value)
        {
            if (to is not null) BinaryPrimitives.WriteInt32LittleEndian(to.AsSpan(At), value);
            At += 4;
        }

        public void Float(float value) => Int(BitConverter.SingleToInt32Bits(value));

        // Seven bits a byte, low first; the high bit says another byte follows.
        public void Count(int value)
        {
            // For example, 300 is written as AC 02: its low seven bits are 44, plus the high bit,
            // then 300 >> 7 = 2.
            var v = (uint)value;
            while (v >= 0x80)
            {
                Byte((byte)(v | 0x80));
                v >>= 7;
            }
            Byte((byte)v);
        }

        private void Byte(byte b)
        {
            if (to is not null) to[At] = b;
            At++;
        }
    }

    /// <summary>
    /// Throws when fewer than four bytes are left, so callers check the remaining length first.
    /// </summary>
    private static int TakeInt(ReadOnlySpan<byte> from, ref int at)
    {
        var value = BinaryPrimitives.ReadInt32LittleEndian(from[at..]);
        at += 4;
        return value;
    }

    private static float TakeFloat(ReadOnlySpan<byte> from, ref int at) => BitConverter.Int32BitsToSingle(TakeInt(from, ref at));

    /// <summary>
    /// Undoes Writer.Count in at most five bytes. Gives false when the bytes run out, the fifth
    /// still asks for another, or the value is above int.MaxValue, so a count it accepts is never
    /// negative.
    /// </summary>
    private static bool TryTakeCount(ReadOnlySpan<byte> from, ref int at, out int value)
    {
        uint v = 0;
        for (var shift = 0; shift < 32; shift += 7)
        {
            if (at >= from.Length) break;
            var b = from[at++];
            v |= (uint)(b & 0x7F) << shift;
            if (b < 0x80)
            {
                value = (int)v;
                return v <= int.MaxValue;
            }
        }
        value = 0;
        return false;
    }
}
