using Microsoft.Win32.SafeHandles;

namespace Strongbox.Engine.Files;

// Files the game keeps under fixed names (a cache): read back only when regular and not too
// large, replaced whole by a rename, listed and removed, all inside the folder that was opened.
public sealed partial class NoFollowFolder
{
    /// <summary>
    /// The bytes of <paramref name="name"/>, or null when there is no such file. IOException when
    /// it is a link, no regular file, or larger than <paramref name="maxBytes"/>.
    /// </summary>
    public byte[]? ReadIfPresent(string name, long maxBytes)
    {
        using var stream = OpenExisting(name);
        if (stream is null) return null;
        var size = FileFacts.Of(stream.SafeFileHandle)?.Size ?? stream.Length;
        if (size > maxBytes) throw new IOException($"{System.IO.Path.Combine(Path, name)} is larger than {maxBytes} bytes");
        var bytes = new byte[size];
        stream.ReadExactly(bytes);
        // A file that grew between the size and the read is not the one that was measured.
        if (stream.ReadByte() >= 0) throw new IOException($"{System.IO.Path.Combine(Path, name)} changed while it was read");
        return bytes;
    }

    /// <summary>
    /// Puts <paramref name="bytes"/> under <paramref name="name"/>, over any file of that name:
    /// written aside first, so a reader never sees half of it. A failed write leaves nothing.
    /// </summary>
    public void Replace(string name, ReadOnlySpan<byte> bytes)
    {
        var temporary = $".{name}.{Environment.ProcessId}.part";
        try
        {
            // A leftover of this process's id is from an earlier run that died mid-write.
            Delete(temporary);
            using (var stream = CreateNew(temporary)) stream.Write(bytes);
            if (fd < 0) File.Move(System.IO.Path.Combine(Path, temporary), System.IO.Path.Combine(Path, name), overwrite: true);
            else if (Libc.RenameAt(fd, temporary, fd, name) != 0) throw new IOException($"{System.IO.Path.Combine(Path, name)} could not be written ({Libc.LastError()})");
        }
        catch
        {
            Delete(temporary);
            throw;
        }
    }

    /// <summary>The files now in the folder, with when each was last written.</summary>
    public IReadOnlyList<(string Name, DateTime WrittenUtc)> Files()
    {
        var folder = fd >= 0 && Directory.Exists("/proc/self/fd") ? $"/proc/self/fd/{fd}" : Path;
        return new DirectoryInfo(folder).EnumerateFiles().Select(f => (f.Name, f.LastWriteTimeUtc)).ToList();
    }

    /// <summary>Removes <paramref name="name"/> (a link itself, never what it points to); quiet when it is gone already.</summary>
    public void Remove(string name) => Delete(name);

    private FileStream? OpenExisting(string name)
    {
        if (fd < 0)
        {
            var path = System.IO.Path.Combine(Path, name);
            if (!File.Exists(path)) return null;
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        var file = Libc.OpenAt(fd, name, Libc.ReadOnly | Libc.NonBlocking | Libc.NoFollow | Libc.CloseOnExec, 0);
        if (file < 0)
        {
            const int missing = 2;
            if (Libc.LastErrno() == missing) return null;
            var error = Libc.LastError();
            var full = System.IO.Path.Combine(Path, name);
            var what = FileFacts.At(full, followLinks: false) is { IsRegular: false } f ? f.NotRegular : null;
            throw new IOException(what is not null ? $"{full} {what}" : $"{full} could not be opened ({error})");
        }
        var handle = new SafeFileHandle(file, ownsHandle: true);
        try
        {
            if (FileFacts.Of(handle)?.NotRegular is { } what) throw new IOException($"{System.IO.Path.Combine(Path, name)} {what}");
            return new FileStream(handle, FileAccess.Read, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }
}
