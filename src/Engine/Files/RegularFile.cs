using Microsoft.Win32.SafeHandles;

namespace Strongbox.Engine.Files;

/// <summary>
/// Opens a file given on the command line only when it is a regular file. The open never waits
/// (a named pipe without a writer or reader would hold it for good) and the type is read from
/// what was opened, so nothing swapped in between a check and the open gets through.
/// </summary>
public static class RegularFile
{
    /// <summary>A stream reading <paramref name="path"/>; IOException with the reason when it is no regular file.</summary>
    public static FileStream OpenRead(string path)
    {
        if (!Libc.Known)
        {
            if (Directory.Exists(path)) throw new IOException($"{path} is a folder");
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }
        var fd = Libc.Open(path, Libc.ReadOnly | Libc.NonBlocking | Libc.CloseOnExec, 0);
        if (fd < 0) throw Trouble(path);
        return Checked(path, new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, out _);
    }

    /// <summary>
    /// A stream writing <paramref name="path"/>, made when missing, never through a link at its
    /// last part. An existing file is not emptied here: the caller decides from
    /// <paramref name="facts"/> whether it may be, then sets its length.
    /// </summary>
    public static FileStream OpenForWriting(string path, out FileFacts? facts)
    {
        if (!Libc.Known)
        {
            facts = null;
            if (PathKind.RefusalFor(path) is { } refusal) throw new IOException($"{path} {refusal}");
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
        }
        var fd = Libc.Open(path, Libc.WriteOnly | Libc.Create | Libc.NonBlocking | Libc.NoFollow | Libc.CloseOnExec, 0x1a4);
        if (fd < 0) throw Trouble(path);
        return Checked(path, new SafeFileHandle(fd, ownsHandle: true), FileAccess.Write, out facts);
    }

    private static FileStream Checked(string path, SafeFileHandle handle, FileAccess access, out FileFacts? facts)
    {
        try
        {
            facts = FileFacts.Of(handle);
            if (facts?.NotRegular is { } what) throw new IOException($"{path} {what}");
            return new FileStream(handle, access, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    // The reason in the player's words where the path itself says it (a link, a pipe), else the system's.
    private static IOException Trouble(string path)
    {
        var error = Libc.LastError();
        var what = FileFacts.At(path, followLinks: false) is { IsRegular: false } f ? f.NotRegular : null;
        return new IOException(what is not null ? $"{path} {what}" : $"{path} could not be opened ({error})");
    }
}
