using Strongbox.Engine.Files;
using Strongbox.Engine.Logging;

namespace Strongbox.Engine.Navigation;

/// <summary>
/// Walkable maps kept on disk, named by the key of the ground they were made from, so a level
/// loaded again (in this run or the next) reads its map instead of building it. A file is used
/// only when its length, checksum and key prove it whole and right; anything else is built again
/// and written over, with a line in the log. Maps another build of the engine made are removed
/// the first time the cache is used, and only the newest <see cref="MaxFiles"/> are kept.
/// A read-only cache (a watched replay's) uses kept maps but never makes, writes or removes anything.
/// </summary>
public sealed class NavMapCache
{
    /// <summary>Far above the largest level's map (about a megabyte); a bigger file is no map of ours.</summary>
    public const long MaxFileBytes = 64L << 20;

    public const int MaxFiles = 32;

    private const string Extension = ".nav";
    private static readonly TimeSpan LeftoverAge = TimeSpan.FromHours(1);

    private readonly Log log;
    private readonly string prefix;
    private bool swept;
    private bool folderTroubleLogged;

    /// <param name="folder">The folder of its own the maps are kept in; made when missing.</param>
    /// <param name="clock">The machine's clock, handed in by the executable: it dates leftovers and times the log's figures.</param>
    /// <param name="buildStamp">Tells this build of the engine from others; the engine assembly's identity unless given.</param>
    /// <param name="readOnly">Read kept maps only; a map not kept is built and left unkept.</param>
    public NavMapCache(string folder, Log log, TimeProvider clock, Guid? buildStamp = null, bool readOnly = false)
    {
        Folder = folder;
        this.log = log;
        Clock = clock;
        ReadOnly = readOnly;
        BuildStamp = buildStamp ?? typeof(NavMapCache).Module.ModuleVersionId;
        prefix = BuildStamp.ToString("N")[..12] + "-";
    }

    /// <summary>The maps' own folder inside the data folder's cache, beside the made textures.</summary>
    public static NavMapCache InDataFolder(string dataFolder, Log log, TimeProvider clock, bool readOnly = false) =>
        new(Path.Combine(dataFolder, "cache", "navigation"), log, clock, readOnly: readOnly);

    public string Folder { get; }

    public Guid BuildStamp { get; }

    public TimeProvider Clock { get; }

    public bool ReadOnly { get; }

    /// <summary>
    /// The map for <paramref name="sources"/> under <paramref name="settings"/>, read from disk or
    /// made by <paramref name="build"/> and kept; <paramref name="read"/> says which.
    /// </summary>
    internal NavMap GetOrBuild(NavSources sources, NavBuildSettings settings, Func<NavMap> build, out bool read)
    {
        var key = sources.Key(settings, BuildStamp);
        var name = prefix + Convert.ToHexStringLower(key) + Extension;
        NoFollowFolder? folder = null;
        try
        {
            // Nothing kept yet is no trouble for a reader that may not make the folder.
            if (!ReadOnly || FileFacts.At(Folder, followLinks: false) is not null || Directory.Exists(Folder)) folder = NoFollowFolder.Open(Folder, make: !ReadOnly);
            if (folder is not null && !ReadOnly && !swept) Sweep(folder);
            swept = true;
            if (folder is not null && TryRead(folder, name, key, settings) is { } map)
            {
                read = true;
                return map;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Said once: every load would say it again, and the maps are still built.
            if (!folderTroubleLogged) log.Write($"Navigation cache: {Printable.Of(Folder)} cannot be used ({Printable.Of(ex.Message)}); maps are built without it.");
            folderTroubleLogged = true;
        }
        read = false;
        try
        {
            var built = build();
            if (folder is not null && !ReadOnly && built.NodeCount > 0) Keep(folder, name, built, key);
            return built;
        }
        finally
        {
            folder?.Dispose();
        }
    }

    private NavMap? TryRead(NoFollowFolder folder, string name, byte[] key, NavBuildSettings settings)
    {
        byte[]? bytes;
        try { bytes = folder.ReadIfPresent(name, MaxFileBytes); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write($"Navigation cache: {name} cannot be read ({Printable.Of(ex.Message)}); building it again.");
            return null;
        }
        if (bytes is null) return null;
        if (NavMapFile.Read(bytes, key, settings, out var fault) is { } map) return map;
        log.Write($"Navigation cache: {name} {fault}; building it again.");
        return null;
    }

    private void Keep(NoFollowFolder folder, string name, NavMap map, byte[] key)
    {
        try
        {
            var bytes = NavMapFile.Write(map, key);
            if (bytes.Length > MaxFileBytes) return;
            folder.Replace(name, bytes);
            Trim(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log.Write($"Navigation cache: cannot keep {name} ({Printable.Of(ex.Message)}); it will be built again next time.");
        }
    }

    // Another build's maps can never be asked for again; a half-written file an hour old is a crash's leftover.
    private void Sweep(NoFollowFolder folder)
    {
        var removed = 0;
        var now = Clock.GetUtcNow().UtcDateTime;
        foreach (var (name, written) in folder.Files())
        {
            var stale = name.EndsWith(Extension, StringComparison.Ordinal) && !name.StartsWith(prefix, StringComparison.Ordinal)
                || name.EndsWith(".part", StringComparison.Ordinal) && now - written > LeftoverAge;
            if (!stale) continue;
            folder.Remove(name);
            removed++;
        }
        if (removed > 0) log.Debug.Write($"Navigation cache: removed {removed} file(s) left by another build or a cut-off write.");
    }

    // Content that differs from run to run would otherwise grow the folder without end.
    private static void Trim(NoFollowFolder folder)
    {
        var ours = folder.Files().Where(f => f.Name.EndsWith(Extension, StringComparison.Ordinal)).OrderByDescending(f => f.WrittenUtc).ToList();
        foreach (var (name, _) in ours.Skip(MaxFiles)) folder.Remove(name);
    }
}
