using System.Runtime.InteropServices;

namespace Strongbox.Engine.Files;

/// <summary>
/// What sits at a path, looked at without following a symbolic link. The game's own files must
/// be plain files: a link planted in the data folder could point a write anywhere, and a named
/// pipe or device would block or swallow it.
/// </summary>
public static partial class PathKind
{
    private const int TypeMask = 0xF000;
    private const int Regular = 0x8000;
    private const int Directory = 0x4000;
    private const int Link = 0xA000;
    private const int Pipe = 0x1000;
    private const int Socket = 0xC000;
    private const int CharDevice = 0x2000;
    private const int BlockDevice = 0x6000;

    /// <summary>Null when nothing is there or it is a regular file; else why the path must not be used.</summary>
    public static string? RefusalFor(string path)
    {
        if (ModeOf(path) is not { } mode)
        {
            return FallbackRefusal(path);
        }

        return (mode & TypeMask) is 0 or Regular ? null : Describe(mode & TypeMask);
    }

    /// <summary>A file type other than a regular file, in words.</summary>
    internal static string Describe(int type)
    {
        return type switch
        {
            Regular => "is a regular file",
            Link => "is a symbolic link",
            Directory => "is a folder",
            Pipe => "is a named pipe",
            Socket => "is a socket",
            CharDevice or BlockDevice => "is a device",
            _ => "is not a regular file",
        };
    }

    // The file type bits of lstat, or null where the layout of struct stat is not known here.
    // 0 means nothing is there.
    private static unsafe int? ModeOf(string path)
    {
        var offset = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => 24,
            Architecture.Arm64 => 16,
            _ => -1,
        };
        if (!OperatingSystem.IsLinux() || offset < 0)
        {
            return null;
        }

        var buffer = stackalloc byte[256];
        try
        {
            if (LStat(path, buffer) != 0)
            {
                return 0;
            }
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }

        return *(int*)(buffer + offset);
    }

    private static string? FallbackRefusal(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) return "is a symbolic link";
        return System.IO.Directory.Exists(path) ? "is a folder" : null;
    }

    [LibraryImport("libc", EntryPoint = "lstat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int LStat(string path, byte* buffer);
}
