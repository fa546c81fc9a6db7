using System.Numerics;
using BenchmarkDotNet.Attributes;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Testing;
using Strongbox.Game.Content.Levels;
using Strongbox.Game.Mission;
using Strongbox.Game.Scenes;
using Strongbox.Game.State;

namespace Strongbox.Bench.Gameplay;

/// <summary>
/// The level's walkable map: building it from the placed level's colliders (what level set-up
/// adds to the scene build), reading the same maps back from the disk cache instead, and one
/// long path query across it with the bytes it allocates.
/// Run: dotnet run -c Release --project bench/Strongbox.Bench -- --filter *NavigationBenchmarks*
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 8)]
public class NavigationBenchmarks
{
    private TestHost host = null!;
    private NavMap map = null!;
    private readonly List<Vector3> path = new(64);
    private Vector3 from;
    private Vector3 to;
    private readonly string keptFolder = Path.Combine(Path.GetTempPath(), "strongbox-bench-nav-" + Guid.NewGuid().ToString("N"));
    private NavMapCache kept = null!;

    /// <summary>The first level of each setting's own mode: 1 gold train, 2 gangster zone, 3 tribal area, 4 station.</summary>
    [Params(1, 2, 3, 4)]
    public int Mode { get; set; }

    [GlobalSetup]
    public void Load()
    {
        host = new TestHost(GameScenes.Create());
        host.Store.SetInt(StoreKeys.Mode, Mode);
        host.Store.SetInt(StoreKeys.Tutorial, 1);
        host.LoadScene(SceneNames.GamePlay);
        host.Step();
        map = host.Host.Navigation.Map!;
        var row = LevelTable.Row(Mode, 0)!;
        from = row.Start;
        // The post farthest from the start that a walk reaches: the longest query the level asks.
        to = row.EnemySpawns.Where(p => map.IsReachable(from, p)).OrderByDescending(p => Vector3.Distance(p, from)).First();
        map.TryFindPath(from, to, path);
        kept = new NavMapCache(keptFolder, host.Host.Log, TimeProvider.System);
        ReadKept();
    }

    [GlobalCleanup]
    public void Unload()
    {
        host.Dispose();
        if (Directory.Exists(keptFolder)) Directory.Delete(keptFolder, recursive: true);
    }

    /// <summary>Every walker's map, as a load without kept maps makes them.</summary>
    [Benchmark]
    public NavMap Build() => LevelNavigation.Build(host.Host, LevelTable.ZoneFor(Mode, 0));

    /// <summary>Every walker's map read back from the disk cache: the colliders gathered and keyed, the files read and checked.</summary>
    [Benchmark]
    public NavMap ReadKept()
    {
        host.Host.Navigation.Cache = kept;
        try { return LevelNavigation.Build(host.Host, LevelTable.ZoneFor(Mode, 0)); }
        finally { host.Host.Navigation.Cache = null; }
    }

    [Benchmark]
    public bool LongestPathQuery() => map.TryFindPath(from, to, path);
}
