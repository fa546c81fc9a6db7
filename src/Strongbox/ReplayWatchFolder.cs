using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;

namespace Strongbox;

/// <summary>
/// Where a watched replay's window may write (F12 pictures, and raylib's own capture keys, which
/// write into the working folder): the folder <c>--data-dir</c> names, else a folder of its own in
/// the system's temporary folder. The player's data folder is never made or touched for a replay.
/// An own folder is removed afterwards, unless pictures were taken, which the log then points to.
/// </summary>
public sealed class ReplayWatchFolder : IDisposable
{
    private readonly Log log;
    private readonly bool own;

    private ReplayWatchFolder(string path, bool own, Log log)
    {
        Path = path;
        this.own = own;
        this.log = log;
    }

    public string Path { get; }

    /// <summary>True when <see cref="Path"/> is the data folder <c>--data-dir</c> named, not a folder of the replay's own.</summary>
    public bool IsDataFolder => !own;

    public static ReplayWatchFolder For(string? dataDir, Log log)
    {
        if (!string.IsNullOrWhiteSpace(dataDir))
        {
            try { return new ReplayWatchFolder(DataFolder.ResolveDefault(dataDir), own: false, log); }
            catch (Exception ex) when (ex is ArgumentException or NotSupportedException)
            {
                log.Write($"strongbox: the data folder {Printable.Of(dataDir)} cannot be used ({Printable.Of(ex.Message)}); the replay keeps its pictures in a temporary folder.");
            }
        }

        return new ReplayWatchFolder(Directory.CreateTempSubdirectory("strongbox-replay-").FullName, own: true, log);
    }

    public void Dispose()
    {
        if (!own) return;
        try
        {
            // The window's made textures land in cache/ here too; only what else is left is a picture.
            var cache = System.IO.Path.Combine(Path, "cache") + System.IO.Path.DirectorySeparatorChar;
            if (Directory.EnumerateFiles(Path, "*", SearchOption.AllDirectories).Any(f => !f.StartsWith(cache, StringComparison.Ordinal)))
            {
                log.Write($"Pictures taken during the replay are in {Path}");
                return;
            }
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A leftover empty folder in the temporary folder harms nobody.
        }
    }
}
