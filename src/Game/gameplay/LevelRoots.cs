using Strongbox.Engine.Core;
using Strongbox.Game.Mission;

namespace Strongbox.Game.Gameplay;

/// <summary>One mode's level roots and start markers by level index, with the objective handler and countdown of the one level filled.</summary>
public sealed record LevelRoots(GameObject[] Roots, GameObject[] Markers, WR_ObjectiveHandler?[] Objectives, TimeController?[] Timers)
{
    /// <summary>
    /// Makes level <paramref name="index"/>'s controllers the scene's, so every script resolves them
    /// when it wakes; an index past the mode's levels, or of a level left empty, leaves the scene without any.
    /// </summary>
    public void RegisterControllers(ServiceRegistry services, int index)
    {
        if (index < 0 || index >= Roots.Length) return;
        if (Objectives[index] is { } objectives) services.Add(objectives);
        if (Timers[index] is { } timer) services.Add(timer);
    }
}
