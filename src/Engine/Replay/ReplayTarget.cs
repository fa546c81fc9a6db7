using Strongbox.Engine.Files;

namespace Strongbox.Engine.Replay;

/// <summary>
/// Where a recording may be written. Never into the data folder's own files (the store and its
/// journal files, the log and its older copy, analytics): they are told by file identity, so
/// no other spelling of the path, link or second name of the same file gets through. Never a
/// link, pipe, device or folder either.
/// </summary>
public static class ReplayTarget
{
    /// <summary>Why <paramref name="path"/> must not take a recording, or null; looks without opening anything.</summary>
    public static string? Refusal(string path, string? dataFolder)
    {
        var full = Path.GetFullPath(path);
        if (FileFacts.At(full, followLinks: false) is { IsRegular: false } odd) return $"{full} {odd.NotRegular}; a recording goes into a regular file";
        if (Directory.Exists(full)) return $"{full} is a folder; a recording goes into a regular file";
        if (dataFolder is null) return null;
        if (InDataFolder(full, dataFolder)) return InsideMessage(full, dataFolder);
        return FileFacts.At(full) is { } target && OfDataFolder(target, dataFolder) ? InsideMessage(full, dataFolder) : null;
    }

    /// <summary>
    /// Opens <paramref name="path"/> for a new recording, emptying a file that was there only
    /// once it is known to be none of the data folder's. IOException with the reason otherwise.
    /// </summary>
    public static Stream Open(string path, string? dataFolder)
    {
        if (Refusal(path, dataFolder) is { } refusal) throw new IOException(refusal);
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var stream = RegularFile.OpenForWriting(path, out var facts);
        if (dataFolder is not null && facts is { } opened && OfDataFolder(opened, dataFolder))
        {
            stream.Dispose();
            throw new IOException(InsideMessage(path, dataFolder));
        }
        stream.SetLength(0);
        return stream;
    }

    private static string InsideMessage(string path, string dataFolder) =>
        $"{path} is in the data folder {dataFolder}, beside the saved progress; record to a file elsewhere";

    // The folder the file is (or would be) in is the data folder itself, under whatever name.
    private static bool InDataFolder(string path, string dataFolder)
    {
        var parent = Path.GetDirectoryName(path);
        if (parent is null) return false;
        if (FileFacts.At(parent) is { } p && FileFacts.At(dataFolder) is { } d) return p.SameFile(d);
        return string.Equals(Path.GetFullPath(parent).TrimEnd('/'), Path.GetFullPath(dataFolder).TrimEnd('/'), StringComparison.Ordinal);
    }

    // The very file is one of the data folder's, reached through another name (a hard link).
    private static bool OfDataFolder(FileFacts file, string dataFolder)
    {
        if (!Directory.Exists(dataFolder)) return false;
        foreach (var entry in Directory.EnumerateFileSystemEntries(dataFolder))
            if (FileFacts.At(entry) is { } e && e.SameFile(file)) return true;
        return false;
    }
}
