using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Navigation;

/// <summary>
/// The live scene's walkable map and a per-frame budget of path searches, so a crowd asking at
/// once spreads its searches over a few frames instead of spiking one. Cleared on scene load.
/// </summary>
public sealed class NavigationSystem
{
    private readonly EngineHost host;
    private int budgetFrame = -1;
    private int usedThisFrame;

    internal NavigationSystem(EngineHost host) => this.host = host;

    /// <summary>The current map; null until something builds one for the scene.</summary>
    public NavMap? Map { get; private set; }

    /// <summary>Budgeted searches allowed per frame.</summary>
    public int QueriesPerFrame { get; set; } = 4;

    /// <summary>Budgeted searches made so far this frame.</summary>
    public int QueriesThisFrame => budgetFrame == host.Time.FrameCount ? usedThisFrame : 0;

    /// <summary>When set, a window draws the map over the scene (for level authors).</summary>
    public bool ShowDebug { get; set; }

    /// <summary>Builds a map from the static solid colliders now in the physics world and makes it current.</summary>
    /// <remarks>A build that fails is logged and leaves no map, so walkers fall back to walking straight.</remarks>
    public NavMap Build(NavBuildSettings settings)
    {
        try
        {
            var map = NavMapBuilder.Build(host.Physics, settings, host.Log);
            Map = map;
            host.Log.Write($"Navigation map: {map.NodeCount} walkable cells in {map.AreaCount} areas");
            return map;
        }
        catch (Exception ex)
        {
            host.Log.Exception(ex, "building the navigation map; there is no map");
            Map = null;
            return NavMap.Empty(settings, 0f, 0f, MathF.Max(0.05f, settings.CellSize));
        }
    }

    /// <summary>
    /// A budgeted path search. Returns false when this frame's budget is spent (ask again next
    /// frame); otherwise true, with <paramref name="found"/> saying whether a path was written.
    /// </summary>
    public bool TryFindPath(Vector3 from, Vector3 to, List<Vector3> path, out bool found)
    {
        found = false;
        if (budgetFrame != host.Time.FrameCount)
        {
            budgetFrame = host.Time.FrameCount;
            usedThisFrame = 0;
        }
        if (usedThisFrame >= QueriesPerFrame) return false;
        usedThisFrame++;
        var map = Map;
        if (map is null)
        {
            path.Clear();
            return true;
        }
        found = map.TryFindPath(from, to, path);
        return true;
    }

    internal void Clear()
    {
        Map = null;
        usedThisFrame = 0;
    }
}
