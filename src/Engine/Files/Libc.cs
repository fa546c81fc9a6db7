using System.Runtime.InteropServices;

namespace Strongbox.Engine.Files;

/// <summary>
/// The few C library calls that .NET does not offer in a form that can refuse a link or a pipe
/// without a race: open with no-follow and non-blocking flags, fstat on what was opened, and the
/// calls relative to an opened folder. Only on Linux, where their flags and layouts are known.
/// </summary>
internal static partial class Libc
{
    public const int ReadOnly = 0x0;
    public const int WriteOnly = 0x1;
    public const int Create = 0x40;
    public const int Exclusive = 0x80;
    public const int NonBlocking = 0x800;
    public const int CloseOnExec = 0x80000;
    public const int OwnerReadWrite = 0x180;
    public const int RenameNoReplace = 1;

    public const int TypeMask = 0xF000;
    public const int Regular = 0x8000;
    public const int Folder = 0x4000;

    /// <summary>True where the flags and struct offsets below are known.</summary>
    public static bool Known => OperatingSystem.IsLinux()
        && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64;

    public static int NoFollow => RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? 0x8000 : 0x20000;

    public static int Directory => RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? 0x4000 : 0x10000;

    // struct stat: st_dev and st_ino lead on both; st_mode follows st_nlink (8 bytes) on x86-64
    // and precedes a 4-byte st_nlink on arm64; st_size sits at 48 on both.
    private static int ModeOffset => RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? 16 : 24;

    public static string LastError() => Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());

    public static int LastErrno() => Marshal.GetLastPInvokeError();

    /// <summary>What a stat buffer holds, or null when the call failed.</summary>
    public static unsafe FileFacts? Facts(Func<IntPtr, int> call)
    {
        var buffer = stackalloc byte[256];
        if (call((IntPtr)buffer) != 0) return null;
        return new FileFacts(
            *(int*)(buffer + ModeOffset) & TypeMask,
            *(ulong*)buffer,
            *(ulong*)(buffer + 8),
            *(long*)(buffer + 48));
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    public static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "openat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    public static partial int OpenAt(int folder, string name, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "renameat2", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    public static partial int RenameAt2(int fromFolder, string from, int toFolder, string to, uint flags);

    [LibraryImport("libc", EntryPoint = "renameat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    public static partial int RenameAt(int fromFolder, string from, int toFolder, string to);

    [LibraryImport("libc", EntryPoint = "unlinkat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    public static partial int UnlinkAt(int folder, string name, int flags);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    public static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
    public static partial int FStat(int fd, IntPtr buffer);

    [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    public static partial int Stat(string path, IntPtr buffer);

    [LibraryImport("libc", EntryPoint = "lstat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    public static partial int LStat(string path, IntPtr buffer);
}
