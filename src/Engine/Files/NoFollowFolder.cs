using Microsoft.Win32.SafeHandles;

namespace Strongbox.Engine.Files;

/// <summary>
/// A folder of the game's own (such as the saved replays) opened once, so that every file made in
/// it lands there even if the folder's name is swapped for a link meanwhile. The folder itself
/// must not be a link. A file is written under a temporary name and renamed when whole, so a
/// failed write leaves nothing behind.
/// </summary>
public sealed partial class NoFollowFolder : IDisposable
{
    private readonly int fd;

    private NoFollowFolder(string path, int fd)
    {
        Path = path;
        this.fd = fd;
    }

    public string Path { get; }

    /// <summary>Opens <paramref name="path"/>, making it when missing (unless <paramref name="make"/> is false); IOException when it is a link or no folder.</summary>
    public static NoFollowFolder Open(string path, bool make = true)
    {
        if (make && FileFacts.At(path, followLinks: false) is null) Directory.CreateDirectory(path);
        if (!Libc.Known)
        {
            if (new DirectoryInfo(path).LinkTarget is not null) throw new IOException($"{path} is a symbolic link");
            return new NoFollowFolder(path, -1);
        }
        var fd = Libc.Open(path, Libc.ReadOnly | Libc.Directory | Libc.NoFollow | Libc.CloseOnExec, 0);
        if (fd < 0)
        {
            var error = Libc.LastError();
            var what = FileFacts.At(path, followLinks: false) is { IsFolder: false } f ? f.NotRegular : null;
            throw new IOException(what is not null ? $"{path} {what}" : $"{path} could not be opened ({error})");
        }
        return new NoFollowFolder(path, fd);
    }

    /// <summary>
    /// Writes a new file named <paramref name="name"/> (or, when taken, the first free
    /// "<c>stem-2.ext</c>", "<c>stem-3.ext</c>" …) through <paramref name="write"/>; returns its path.
    /// On any failure the partial file is removed and the exception goes on.
    /// </summary>
    public string WriteNew(string name, Action<Stream> write)
    {
        var temporary = $".{name}.{Environment.ProcessId}.part";
        try
        {
            using (var stream = CreateNew(temporary))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            for (var n = 1; ; n++)
            {
                var candidate = n == 1 ? name : $"{System.IO.Path.GetFileNameWithoutExtension(name)}-{n}{System.IO.Path.GetExtension(name)}";
                if (TryRename(temporary, candidate)) return System.IO.Path.Combine(Path, candidate);
            }
        }
        catch
        {
            Delete(temporary);
            throw;
        }
    }

    public void Dispose()
    {
        if (fd >= 0) Libc.Close(fd);
    }

    private FileStream CreateNew(string name)
    {
        if (fd < 0) return new FileStream(System.IO.Path.Combine(Path, name), FileMode.CreateNew, FileAccess.Write);
        var file = Libc.OpenAt(fd, name, Libc.WriteOnly | Libc.Create | Libc.Exclusive | Libc.NoFollow | Libc.CloseOnExec, 0x1a4);
        if (file < 0) throw new IOException($"{System.IO.Path.Combine(Path, name)} could not be made ({Libc.LastError()})");
        return new FileStream(new SafeFileHandle(file, ownsHandle: true), FileAccess.Write, bufferSize: 4096);
    }

    // False when the name is taken; a rename never follows a link at either end.
    private bool TryRename(string from, string to)
    {
        if (fd < 0)
        {
            if (File.Exists(System.IO.Path.Combine(Path, to))) return false;
            File.Move(System.IO.Path.Combine(Path, from), System.IO.Path.Combine(Path, to));
            return true;
        }
        if (Libc.RenameAt2(fd, from, fd, to, Libc.RenameNoReplace) == 0) return true;
        const int exists = 17, invalid = 22, unsupported = 38;
        var errno = Libc.LastErrno();
        if (errno == exists) return false;
        if (errno is not (invalid or unsupported)) throw new IOException($"{System.IO.Path.Combine(Path, to)} could not be written ({Libc.LastError()})");
        // A file system without the no-replace rename: look first, then rename.
        if (FileFacts.At(System.IO.Path.Combine(Path, to), followLinks: false) is not null) return false;
        if (Libc.RenameAt(fd, from, fd, to) != 0) throw new IOException($"{System.IO.Path.Combine(Path, to)} could not be written ({Libc.LastError()})");
        return true;
    }

    private void Delete(string name)
    {
        try
        {
            if (fd >= 0) Libc.UnlinkAt(fd, name, 0);
            else File.Delete(System.IO.Path.Combine(Path, name));
        }
        catch (IOException) { }
    }
}
