using Strongbox.Engine.Core;
using Strongbox.Game.Mission;

namespace Strongbox.Game.Gameplay;

/// <summary>One mode's level roots, start markers and each level's objective handler and countdown, by level index.</summary>
public sealed record LevelRoots(GameObject[] Roots, GameObject[] Markers, WR_ObjectiveHandler[] Objectives, TimeController[] Timers)
{
    /// <summary>
    /// Makes level <paramref name="index"/>'s controllers the scene's, so every script resolves them
    /// when it wakes; an index past the mode's levels leaves the scene without any.
    /// </summary>
    public void RegisterControllers(ServiceRegistry services, int index)
    {
        if (index < 0 || index >= Roots.Length) return;
        services.Add(Objectives[index]);
        services.Add(Timers[index]);
    }
}
