/*
 * Checks that a level's navigation maps are the same whether built afresh or read from a disk
 * cache. The theory loads one level without a cache, with an empty one and with the filled one,
 * then compares the maps walker by walker. Load counts cache reads from the log lines.
 */
using Strongbox.Engine.Logging;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Testing;
using Strongbox.Game.Mission;
using Strongbox.Game.Tests.Gameplay;

namespace Strongbox.Game.Tests.Mission;

/// <summary>A mission's walkable maps kept on disk: the same maps its build gives, for every walker, whatever the run's seed.</summary>
public sealed class LevelNavigationCacheTests : GameTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("strongbox-level-nav-").FullName;

    public override void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    /// <summary>The first level of each setting's own mode: gold train, gangster zone, tribal area, station.</summary>
    public static TheoryData<int> Modes() => [1, 2, 3, 4];

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_missions_maps_read_back_are_the_maps_its_build_gives_even_on_another_seed(int mode)
    {
        var cache = new NavMapCache(folder, new Log(new MemoryLogSink()), TimeProvider.System);
        // The reference, built without a cache. The next load fills the folder, and the third
        // reads it under another seed, so a key that depended on the seed would show as missing
        // reads.
        var (built, _) = Load(mode, null, seed: 1);
        var (first, firstReads) = Load(mode, cache, seed: 1);
        var (kept, keptReads) = Load(mode, cache, seed: 7);

        Assert.Equal(0, firstReads);
        Assert.Equal(LevelNavigation.Walkers.Count, keptReads);
        for (var w = 0; w < built.Count; w++)
        {
            // Guards against trivial agreement, since two empty maps would also show no
            // difference.
            Assert.True(built[w].NodeCount > 1000, $"walker {w} has a map of {built[w].NodeCount} cells");
            Assert.Null(NavMapComparison.FirstDifference(built[w], first[w]));
            Assert.Null(NavMapComparison.FirstDifference(built[w], kept[w]));
        }
    }

    private static (List<NavMap> Maps, int Reads) Load(int mode, NavMapCache? cache, int seed)
    {
        using var f = new GameplayFixture(seed: seed);
        f.Engine.Navigation.Cache = cache;
        f.Load(mode, 0);
        // The list is filled here because the fixture is disposed on return, and a lazy query
        // would reach the engine after that.
        var maps = LevelNavigation.Walkers.Select(w => f.Engine.Navigation.MapFor(w)!).ToList();
        var reads = f.Host.LogLines.Count(l => l.StartsWith("Navigation map", StringComparison.Ordinal) && l.Contains("read from the cache"));
        return (maps, reads);
    }
}
