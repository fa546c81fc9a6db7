using Microsoft.Win32.SafeHandles;

namespace Strongbox.Engine.Files;

/// <summary>
/// What the system says of a file: its type, its identity (device and inode, the same for every
/// name and link that reaches it) and its size.
/// </summary>
public readonly record struct FileFacts(int Type, ulong Device, ulong Inode, long Size)
{
    public bool IsRegular => Type == Libc.Regular;

    public bool IsFolder => Type == Libc.Folder;

    /// <summary>Both name the very same file.</summary>
    public bool SameFile(FileFacts other) => Device == other.Device && Inode == other.Inode;

    /// <summary>Null for a regular file; else what it is, in words ("is a named pipe").</summary>
    public string? NotRegular => IsRegular ? null : PathKind.Describe(Type);

    /// <summary>The file <paramref name="handle"/> has open, or null where that cannot be asked.</summary>
    public static FileFacts? Of(SafeFileHandle handle)
    {
        if (!Libc.Known) return null;
        var fd = (int)handle.DangerousGetHandle();
        return Libc.Facts(buffer => Libc.FStat(fd, buffer));
    }

    /// <summary>The file at <paramref name="path"/> (the link itself when <paramref name="followLinks"/> is false); null when absent or unknown.</summary>
    public static FileFacts? At(string path, bool followLinks = true)
    {
        if (!Libc.Known) return null;
        try { return Libc.Facts(buffer => followLinks ? Libc.Stat(path, buffer) : Libc.LStat(path, buffer)); }
        catch (EntryPointNotFoundException) { return null; }
    }
}
