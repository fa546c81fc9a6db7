using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Strongbox.Engine.Files;

/// <summary>
/// Opens a file for appending without following a symbolic link at its last component, so a
/// link planted where the game's log belongs is refused instead of written through.
/// </summary>
public static partial class NoFollowFile
{
    private const int WriteOnly = 0x1;
    private const int Create = 0x40;
    private const int Truncate = 0x200;
    private const int Append = 0x400;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int OwnerReadWrite = 0x180;

    /// <summary>A stream appending to (or, with <paramref name="truncate"/>, replacing) a regular file.</summary>
    public static FileStream OpenForAppend(string path, bool truncate)
    {
        if (PathKind.RefusalFor(path) is { } refusal)
        {
            throw new IOException($"{path} {refusal}");
        }

        if (NoFollowFlag() is not { } noFollow)
        {
            return new FileStream(path, truncate ? FileMode.Create : FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        }

        // Non-blocking so a pipe swapped in after the check fails at once instead of waiting for a reader.
        var flags = WriteOnly | Create | NonBlocking | CloseOnExec | noFollow | (truncate ? Truncate : Append);
        var fd = Open(path, flags, OwnerReadWrite);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            throw new IOException($"{path} could not be opened ({Marshal.GetPInvokeErrorMessage(errno)})");
        }

        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
            stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static int? NoFollowFlag()
    {
        if (!OperatingSystem.IsLinux()) return null;
        return RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => 0x20000,
            Architecture.Arm64 => 0x8000,
            _ => null,
        };
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags, int mode);
}
