/*
 * Runs the navigation map cache against real files in a temporary folder. Load builds the fixture
 * yard in a fresh host through a given cache and reports both the map and whether it was read from
 * disk. The tests damage, replace or age files between loads, or change the ground, settings or
 * build id, and then compare the result with a map built directly. Cache messages gather in one
 * sink per test, while the sign of a cache read comes from the host's own log.
 */
using System.Numerics;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Testing;
using Strongbox.Engine.Tests.Physics;

namespace Strongbox.Engine.Tests.Navigation;

/// <summary>Walkable maps kept on disk: read back exactly, never trusted when damaged, new ground makes a new map.</summary>
public sealed class NavMapCacheTests : IDisposable
{
    /// <summary>
    /// A fixed build id lets separate cache objects in one test accept each other's files, as two
    /// runs of the same build would.
    /// </summary>
    private static readonly Guid ThisBuild = new("0f1e2d3c-4b5a-6978-8796-a5b4c3d2e1f0");
    private readonly string root = Directory.CreateTempSubdirectory("strongbox-navcache-").FullName;
    private readonly MemoryLogSink sink = new();

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Not created here; the read-only test depends on the folder being absent at first, and the
    /// link test puts a symbolic link in its place.
    /// </summary>
    private string Folder => Path.Combine(root, "navigation");

    private NavMapCache Cache(Guid? build = null) => new(Folder, new Log(sink), TimeProvider.System, build ?? ThisBuild);

    /// <summary>The fixture yard with a crate and a pit of its own, which the changes below move and grow.</summary>
    private sealed record Ground(float CrateX = 8f, float RampDegrees = 25f, float PitWidth = 3f)
    {
        public TestHost Host() => NavFixture.Host(RampDegrees, scene =>
        {
            PhysicsScene.Box(scene, "Crate", new Vector3(CrateX, 0.5f, 8f), Vector3.One);
            PhysicsScene.Box(scene, "Pit", new Vector3(-5f, 0.5f, 12f), new Vector3(PitWidth, 1f, 1f), trigger: true).GameObject.Tag = NavFixture.BlockedTag;
        });
    }

    /// <summary>A fresh host each time, as a new run or a reload would have, building the yard's map through the cache.</summary>
    private (NavMap Map, bool Read) Load(NavMapCache? cache, Ground? ground = null, NavBuildSettings? settings = null)
    {
        using var host = (ground ?? new Ground()).Host();
        host.Host.Navigation.Cache = cache;
        var map = host.Host.Navigation.Build(settings ?? Settings);
        // The log line is the evidence of a read, so rewording that message would make Read false
        // throughout these tests.
        var read = host.LogLines.Any(l => l.StartsWith("Navigation map", StringComparison.Ordinal) && l.Contains("read from the cache"));
        return (map, read);
    }

    private static NavBuildSettings Settings => new() { BlockedTriggerTags = [NavFixture.BlockedTag] };

    /// <summary>
    /// Throws unless there is exactly one map, so call it only when a single map is expected in the
    /// folder.
    /// </summary>
    private string MapFile() => Directory.GetFiles(Folder, "*.nav").Single();

    [Fact]
    public void A_map_read_back_is_exactly_the_map_a_build_gives_and_paths_over_it_agree()
    {
        var (built, _) = Load(cache: null);
        var (first, firstRead) = Load(Cache());
        var (kept, keptRead) = Load(Cache());

        Assert.False(firstRead);
        Assert.True(keptRead);
        // Guards against a tiny or empty map, over which the comparisons below would pass without
        // proving much.
        Assert.True(built.NodeCount > 1000, $"the fixture's map has only {built.NodeCount} cells");
        Assert.Null(NavMapComparison.FirstDifference(built, first));
        Assert.Null(NavMapComparison.FirstDifference(built, kept));
        var (a, b) = (new List<Vector3>(), new List<Vector3>());
        Assert.True(built.TryFindPath(Vector3.Zero, NavFixture.DeckMiddle, a));
        Assert.True(kept.TryFindPath(Vector3.Zero, NavFixture.DeckMiddle, b));
        Assert.Equal(a, b);
        // An ordinary miss, write and read must not leave a cache message.
        Assert.DoesNotContain(sink.Lines, l => l.StartsWith("Navigation cache", StringComparison.Ordinal));
    }

    /// <summary>
    /// Pairs a kind of damage with the words its log line must hold. One byte too many is reported
    /// like bytes missing, because either way the length is wrong.
    /// </summary>
    public static TheoryData<string, string> Faults() => new()
    {
        { "short", "cut short" },
        { "grown", "cut short" },
        { "flipped", "damaged" },
        { "empty", "not a walkable map file" },
        { "other format", "another format" },
        { "other ground", "made from other ground" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_file_is_built_again_with_a_log_line_and_written_whole(string fault, string said)
    {
        var (good, _) = Load(Cache());
        var path = MapFile();
        var bytes = File.ReadAllBytes(path);
        switch (fault)
        {
            case "short": bytes = bytes[..^7]; break;
            case "grown": bytes = [.. bytes, 1]; break;
            // Flips a single bit in the middle and leaves the length alone, so the damage has to
            // be found from the contents.
            case "flipped": bytes[bytes.Length / 2] ^= 0x10; break;
            case "empty": bytes = []; break;
            case "other format": bytes[4]++; break;
            case "other ground": File.Copy(path, path + ".good"); bytes = OtherGroundsFile(); File.Move(path + ".good", path, overwrite: true); break;
        }
        File.WriteAllBytes(path, bytes);

        var (again, read) = Load(Cache());

        Assert.False(read);
        Assert.Null(NavMapComparison.FirstDifference(good, again));
        Assert.Contains(sink.Lines, l => l.Contains(Path.GetFileName(path)) && l.Contains(said) && l.EndsWith("building it again.", StringComparison.Ordinal));
        // A further load must be a read, which shows that the rebuilt map replaced the bad file.
        Assert.True(Load(Cache()).Read, "the file written over the bad one is not whole");
    }

    // A whole, well-checked file whose key is another map's: what a file copied under the wrong name looks like.
    private byte[] OtherGroundsFile()
    {
        var other = Path.Combine(root, "other");
        var cache = new NavMapCache(other, new Log(sink), TimeProvider.System, ThisBuild);
        // The different cell size gives the map another key, while the shared build id leaves the
        // key as the thing that does not match.
        Load(cache, settings: Settings with { CellSize = 0.5f });
        return File.ReadAllBytes(Directory.GetFiles(other).Single());
    }

    public static TheoryData<string> Changes() => new() { "a box moved 1 cm", "a box turned", "a kill zone grown", "cell size", "walker", "margin", "another build" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_the_ground_or_the_settings_makes_a_new_map(string change)
    {
        // Leaves the unchanged yard's map on disk, so a key that overlooked the change would
        // wrongly find it.
        Load(Cache());
        // Alters the ground for the first three cases by about 0.01; the others keep the yard and
        // vary the settings or build id below.
        var edit = change switch
        {
            "a box moved 1 cm" => new Ground(CrateX: 8.01f),
            "a box turned" => new Ground(RampDegrees: 25.01f),
            "a kill zone grown" => new Ground(PitWidth: 3.01f),
            _ => new Ground(),
        };
        var settings = change switch
        {
            "cell size" => Settings with { CellSize = 0.41f },
            "walker" => Settings with { Walker = WalkerProfile.Standard with { StepHeight = 0.36f } },
            "margin" => Settings with { BlockedMargin = 0.6f },
            _ => Settings,
        };
        // Null falls back to ThisBuild in Cache, so just this one case gets a new id.
        var cache = Cache(change == "another build" ? Guid.NewGuid() : null);

        var (changed, read) = Load(cache, edit, settings);
        // Built without a cache from the same edited yard, to show that the new map matches the
        // change and is not merely new.
        var (built, _) = Load(null, edit, settings);

        Assert.False(read);
        Assert.Null(NavMapComparison.FirstDifference(built, changed));
        // The same ground again is read, so the change itself, not the second load, made the miss.
        Assert.True(Load(cache, edit, settings).Read);
    }

    [Fact]
    public void Files_another_build_made_and_old_half_written_ones_are_removed_while_others_stay()
    {
        // A random build id makes this map belong to another build than the later load.
        Load(Cache(Guid.NewGuid()));
        var older = MapFile();
        Directory.CreateDirectory(Folder);
        var leftover = Path.Combine(Folder, ".x.nav.123.part");
        var fresh = Path.Combine(Folder, ".y.nav.124.part");
        var notes = Path.Combine(Folder, "notes.txt");
        File.WriteAllText(leftover, "half");
        // Two hours old counts as abandoned, whereas the part file written just now may still be
        // in use and must stay.
        File.SetLastWriteTimeUtc(leftover, DateTime.UtcNow.AddHours(-2));
        File.WriteAllText(fresh, "being written");
        File.WriteAllText(notes, "not ours");

        // Loading through this build's cache is what sets off the clean-up.
        Load(Cache());

        var left = Directory.GetFiles(Folder).Select(Path.GetFileName).ToHashSet();
        Assert.DoesNotContain(Path.GetFileName(older), left);
        Assert.DoesNotContain(Path.GetFileName(leftover), left);
        Assert.Contains(Path.GetFileName(fresh), left);
        Assert.Contains(Path.GetFileName(notes), left);
        // The one remaining map is the one the last load wrote.
        Assert.Single(left, n => n!.EndsWith(".nav", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_the_newest_maps_are_kept_when_the_ground_keeps_changing()
    {
        var cache = Cache();
        // The inclusive bound makes MaxFiles + 1 different yards, each 1 cm further on, so exactly
        // one map has to go.
        for (var i = 0; i <= NavMapCache.MaxFiles; i++) Load(cache, new Ground(CrateX: 8f + 0.01f * i));

        Assert.Equal(NavMapCache.MaxFiles, Directory.GetFiles(Folder, "*.nav").Length);
        Assert.True(Load(cache, new Ground(CrateX: 8f + 0.01f * NavMapCache.MaxFiles)).Read, "the newest map went");
        // Comes after the check on the newest map because this miss builds and may store another
        // map, which could push one out.
        Assert.False(Load(cache, new Ground(CrateX: 8f)).Read, "the oldest map stayed");
    }

    /// <summary>
    /// Pairs what stands at the map's path with the words expected in the log.
    /// </summary>
    public static TheoryData<string, string> Strangers() => new()
    {
        { "link", "is a symbolic link" },
        { "pipe", "is a named pipe" },
        { "folder", "is a folder" },
        { "huge", "is larger than" },
    };

    [Theory]
    [MemberData(nameof(Strangers))]
    public void Something_other_than_a_map_file_under_its_name_is_never_read_through_and_the_map_is_built(string what, string said)
    {
        var (good, _) = Load(Cache());
        var path = MapFile();
        // The path is kept but the file removed, so that something else can take the exact name
        // the next load looks for.
        File.Delete(path);
        var victim = Path.Combine(root, "victim.txt");
        File.WriteAllText(victim, "the player's own");
        switch (what)
        {
            case "link": File.CreateSymbolicLink(path, victim); break;
            // Needs the mkfifo program. Opening a pipe that has no writer for reading would
            // normally block, so a cache that simply opened it would hang the test.
            case "pipe": using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) mkfifo.WaitForExit(); break;
            case "folder": Directory.CreateDirectory(path); break;
            // Setting the length gives a file one byte over the limit without writing out its
            // contents.
            case "huge": using (var f = File.Create(path)) f.SetLength(NavMapCache.MaxFileBytes + 1); break;
        }

        var (map, read) = Load(Cache());

        Assert.False(read);
        Assert.Null(NavMapComparison.FirstDifference(good, map));
        Assert.Contains(sink.Lines, l => l.StartsWith("Navigation cache: " + Path.GetFileName(path), StringComparison.Ordinal) && l.Contains(said));
        // The link points at this file, so unchanged text shows that the cache did not write
        // through it.
        Assert.Equal("the player's own", File.ReadAllText(victim));
        // A link or a pipe is replaced by a whole file; a folder in the way stays and the map is simply not kept.
        if (what != "folder") Assert.True(Load(Cache()).Read);
    }

    [Fact]
    public void A_cache_folder_that_is_a_link_is_not_written_through_and_maps_are_still_built_with_one_line()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(root, "elsewhere")).FullName;
        // The link takes the cache folder's own place, so anything written through it would turn
        // up in elsewhere.
        Directory.CreateSymbolicLink(Folder, elsewhere);
        var cache = Cache();

        var (first, _) = Load(cache);
        // Uses the same cache object again: the map is built a second time, but the complaint must
        // appear once over both loads.
        var (second, read) = Load(cache);

        Assert.False(read);
        Assert.True(first.NodeCount > 0 && second.NodeCount == first.NodeCount);
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
        Assert.Single(sink.Lines, l => l.StartsWith("Navigation cache: ", StringComparison.Ordinal) && l.Contains("is a symbolic link") && l.EndsWith("maps are built without it.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_read_only_cache_reads_kept_maps_and_never_makes_writes_or_removes_a_file()
    {
        var (built, _) = Load(cache: null);
        // Nothing is stored yet, so this load misses, and the read-only cache must not even create
        // the folder.
        var (missing, missingRead) = Load(new NavMapCache(Folder, new Log(sink), TimeProvider.System, ThisBuild, readOnly: true));
        Assert.False(Directory.Exists(Folder), "a read-only cache made its folder");
        Load(Cache());
        // What another build would have left: a writing cache would remove it.
        File.Copy(MapFile(), Path.Combine(Folder, "000000000000-" + Path.GetFileName(MapFile()).Split('-')[1]));
        // Taken after the writing cache and the copied file are in place, so that names and
        // contents can both be compared at the end.
        var before = Directory.GetFiles(Folder).ToDictionary(f => f, File.ReadAllBytes);

        var (kept, keptRead) = Load(new NavMapCache(Folder, new Log(sink), TimeProvider.System, ThisBuild, readOnly: true));
        // The moved crate has no stored map, so the cache misses and the new map must be built
        // without being written.
        var (changed, changedRead) = Load(new NavMapCache(Folder, new Log(sink), TimeProvider.System, ThisBuild, readOnly: true), new Ground(CrateX: 9f));

        Assert.Equal((false, true, false), (missingRead, keptRead, changedRead));
        Assert.Null(NavMapComparison.FirstDifference(built, missing));
        Assert.Null(NavMapComparison.FirstDifference(built, kept));
        Assert.True(changed.NodeCount > 0);
        Assert.Equal(before.Keys.Order(), Directory.GetFiles(Folder).Order());
        Assert.All(before, f => Assert.Equal(f.Value, File.ReadAllBytes(f.Key)));
        Assert.DoesNotContain(sink.Lines, l => l.StartsWith("Navigation cache", StringComparison.Ordinal));
    }
}
