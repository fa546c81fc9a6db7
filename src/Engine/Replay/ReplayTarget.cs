using Strongbox.Engine.Files;
using Strongbox.Engine.Logging;

namespace Strongbox.Engine.Replay;

/// <summary>
/// Where a recording may be written. Never over the data folder's own files (the store and its
/// journal files, the log and its older copy, analytics), told by file identity, so no other
/// spelling of the path, linked folder or second name of the same file gets through, and never
/// as one of their names there before the game has made it. Never a link, pipe, device or
/// folder either. Any other file, in the data folder or not, may take a recording.
/// </summary>
public static class ReplayTarget
{
    /// <summary>
    /// Why <paramref name="path"/> must not take a recording, or null; looks without opening
    /// anything. <paramref name="ownNames"/> are the data folder's file names: each guards every
    /// name it begins (the store's guards its <c>-wal</c>, the log's its <c>.1</c>).
    /// </summary>
    public static string? Refusal(string path, string? dataFolder, IReadOnlyList<string> ownNames)
    {
        var full = Path.GetFullPath(path);
        if (FileFacts.At(full, followLinks: false) is { IsRegular: false } odd) return $"{full} {odd.NotRegular}; a recording goes into a regular file";
        if (Directory.Exists(full)) return $"{full} is a folder; a recording goes into a regular file";
        if (dataFolder is null) return null;
        if (IsOwnName(Path.GetFileName(full), ownNames) && InDataFolder(full, dataFolder)) return OwnFileMessage(full, full);
        return FileFacts.At(full) is { } target && OwnFileLike(target, dataFolder, ownNames) is { } own ? OwnFileMessage(full, own) : null;
    }

    /// <summary>
    /// Opens <paramref name="path"/> for a new recording, emptying a file that was there only
    /// once what was opened is known to be none of the data folder's. IOException with the reason otherwise.
    /// </summary>
    public static Stream Open(string path, string? dataFolder, IReadOnlyList<string> ownNames)
    {
        if (Refusal(path, dataFolder, ownNames) is { } refusal) throw new IOException(refusal);
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var stream = RegularFile.OpenForWriting(path, out var facts);
        if (dataFolder is not null && facts is { } opened && OwnFileLike(opened, dataFolder, ownNames) is { } own)
        {
            stream.Dispose();
            throw new IOException(OwnFileMessage(path, own));
        }
        stream.SetLength(0);
        return stream;
    }

    private static string OwnFileMessage(string path, string own) => path == own
        ? $"{Printable.Of(path)} is one of the data folder's own files, beside the saved progress; record to another file"
        : $"{Printable.Of(path)} is the data folder's own {own}; record to another file";

    private static bool IsOwnName(string name, IReadOnlyList<string> ownNames)
    {
        foreach (var own in ownNames)
            if (name.StartsWith(own, StringComparison.Ordinal)) return true;
        return false;
    }

    // The folder the file is (or would be) in is the data folder itself, under whatever name.
    private static bool InDataFolder(string path, string dataFolder)
    {
        var parent = Path.GetDirectoryName(path);
        if (parent is null) return false;
        if (FileFacts.At(parent) is { } p && FileFacts.At(dataFolder) is { } d) return p.SameFile(d);
        return string.Equals(Path.GetFullPath(parent).TrimEnd('/'), Path.GetFullPath(dataFolder).TrimEnd('/'), StringComparison.Ordinal);
    }

    // The data folder's own file that is the very same file, reached by another name; null when none.
    private static string? OwnFileLike(FileFacts file, string dataFolder, IReadOnlyList<string> ownNames)
    {
        if (!Directory.Exists(dataFolder)) return null;
        foreach (var entry in Directory.EnumerateFileSystemEntries(dataFolder))
            if (IsOwnName(Path.GetFileName(entry), ownNames) && FileFacts.At(entry) is { } e && e.SameFile(file)) return entry;
        return null;
    }
}
