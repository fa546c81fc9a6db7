using System.Globalization;
using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Navigation;

/// <summary>
/// The live scene's walkable maps, one per walker profile, and a per-frame budget of path
/// searches shared by every walker, so a crowd asking at once spreads its searches over a few
/// frames instead of spiking one. Cleared on scene load; whoever loads a level builds them.
/// </summary>
public sealed class NavigationSystem
{
    private readonly EngineHost host;
    private readonly Dictionary<WalkerProfile, NavMap> maps = new();
    private int budgetFrame = -1;
    private int usedThisFrame;

    internal NavigationSystem(EngineHost host) => this.host = host;

    /// <summary>The standard walker's map; null until something builds one for the scene.</summary>
    public NavMap? Map => MapFor(WalkerProfile.Standard);

    /// <summary>Every map of the scene, one per walker profile built for.</summary>
    public IReadOnlyCollection<NavMap> Maps => maps.Values;

    /// <summary>Budgeted searches allowed per frame.</summary>
    public int QueriesPerFrame { get; set; } = 4;

    /// <summary>Budgeted searches made so far this frame.</summary>
    public int QueriesThisFrame => budgetFrame == host.Time.FrameCount ? usedThisFrame : 0;

    /// <summary>Where built maps are kept between loads and runs; none builds every map afresh.</summary>
    public NavMapCache? Cache { get; set; }

    /// <summary>When set, a window draws the map over the scene (for level authors).</summary>
    public bool ShowDebug { get; set; }

    /// <summary>The map built for <paramref name="walker"/>, or null when this scene has none for it.</summary>
    public NavMap? MapFor(WalkerProfile walker) => maps.GetValueOrDefault(walker);

    /// <summary>
    /// Builds a map for the settings' walker from the static solid colliders now in the physics
    /// world and makes it that walker's; other walkers' maps stay as they are. With a
    /// <see cref="Cache"/> the map of the same ground is read back instead when it was kept.
    /// </summary>
    /// <remarks>A build that fails is logged and leaves that walker no map, so it falls back to walking straight.</remarks>
    public NavMap Build(NavBuildSettings settings)
    {
        try
        {
            var cache = Cache;
            var started = cache?.Clock.GetTimestamp() ?? 0;
            var sources = NavSources.Collect(host.Physics, settings);
            var read = false;
            var map = cache is not null
                ? cache.GetOrBuild(sources, settings, () => NavMapBuilder.Build(sources, settings, host.Log), out read)
                : NavMapBuilder.Build(sources, settings, host.Log);
            maps[settings.Walker] = map;
            var how = read ? "read from the cache" : "built";
            // Only a cache has the machine's clock; the simulation itself never reads one.
            var took = cache is null ? "" : string.Create(CultureInfo.InvariantCulture, $" in {cache.Clock.GetElapsedTime(started).TotalMilliseconds:F1} ms");
            host.Log.Debug.Write($"Navigation map ({settings.Walker}): {map.NodeCount} walkable cells in {map.AreaCount} areas from {sources.Solids.Count} colliders, {how}{took}");
            return map;
        }
        catch (Exception ex)
        {
            host.Log.Exception(ex, $"building the navigation map for {settings.Walker}; there is no map");
            maps.Remove(settings.Walker);
            return NavMap.Empty(settings, 0f, 0f, MathF.Max(0.05f, settings.CellSize));
        }
    }

    /// <summary>One map per walker over the same area, in the walkers' order; the call a level loader makes once per load.</summary>
    public IReadOnlyList<NavMap> Build(NavBuildSettings area, IEnumerable<WalkerProfile> walkers) =>
        walkers.Select(walker => Build(area with { Walker = walker })).ToList();

    /// <summary>
    /// A budgeted path search on <paramref name="walker"/>'s map. Returns false when this frame's
    /// budget is spent (ask again next frame); otherwise true, with <paramref name="found"/> saying
    /// whether a path was written. With no map for the walker nothing is found and nothing is spent.
    /// </summary>
    public bool TryFindPath(WalkerProfile walker, Vector3 from, Vector3 to, List<Vector3> path, out bool found)
    {
        found = false;
        if (MapFor(walker) is not { } map)
        {
            path.Clear();
            return true;
        }
        if (budgetFrame != host.Time.FrameCount)
        {
            budgetFrame = host.Time.FrameCount;
            usedThisFrame = 0;
        }
        if (usedThisFrame >= QueriesPerFrame) return false;
        usedThisFrame++;
        found = map.TryFindPath(from, to, path);
        return true;
    }

    internal void Clear()
    {
        maps.Clear();
        usedThisFrame = 0;
    }
}
