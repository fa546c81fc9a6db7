namespace Strongbox.Engine.Replay;

/// <summary>
/// The replay file: "SBRP", a two-byte format version, then one deflate stream of records.
/// Every checkpoint and the end carry a checksum of all record bytes before it, their own state
/// hash included, so a damaged or hand-edited file is caught rather than played wrong or taken
/// for a game that played differently. Format 1 left the hash itself outside its checksum.
/// </summary>
public static class ReplayFormat
{
    public const ushort Version = 2;

    public static ReadOnlySpan<byte> Magic => "SBRP"u8;

    /// <summary>A state hash is taken each time this much recorded real time has passed.</summary>
    public const double CheckpointSeconds = 1.0;

    internal const byte StartTag = 0x53;
    internal const byte FrameTag = 0x46;
    // A frame that also carries keys pressed and released within it (quick taps).
    internal const byte TapFrameTag = 0x54;
    internal const byte CheckpointTag = 0x43;
    internal const byte EndTag = 0x45;

    /// <summary>Bounds the reader trusts; anything larger is a damaged file, not a big one.</summary>
    internal const int MaxText = 1 << 16;
    internal const int MaxEntries = 1 << 16;
}
