using Strongbox.Engine.Core;
using Strongbox.Game.State;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// The scene's list of what a rocket blows up with each level's mission object: every level
/// registers its own, and a rocket takes the list of the mode being played, by level index.
/// </summary>
public sealed class RocketTargets : Component
{
    private GlobalScripts globalScripts = null!;

    private readonly Dictionary<(int Mode, int Index), GameObject> byLevel = new();

    public const string ObjectName = "Rocket Targets";

    protected override void Awake() => globalScripts = Require<GlobalScripts>();

    /// <summary>The scene's list, made and registered on first use while the scene is being built.</summary>
    public static RocketTargets In(Engine.Scenes.Scene scene) =>
        scene.Services.Find<RocketTargets>() ?? scene.Services.Add(scene.Create<RocketTargets>(ObjectName));

    private readonly List<GameObject?> explosives = new();
    private readonly List<GameObject?> associated = new();

    public void Register(int mode, int index, GameObject target) => byLevel[(mode, index)] = target;

    /// <summary>An explosive and what goes up with it.</summary>
    public void RegisterExplosive(GameObject explosive, GameObject partner)
    {
        explosives.Add(explosive);
        associated.Add(partner);
    }

    public GameObject?[] Explosives => explosives.ToArray();

    public GameObject?[] Associated => associated.ToArray();

    /// <summary>Entry k is level k's object in the stored mode; levels without one stay empty, except that the current index falls back to the awake level's.</summary>
    public GameObject?[] ForCurrentMode()
    {
        var mode = Store.GetInt(StoreKeys.Mode);
        var count = byLevel.Keys.Where(k => k.Mode == mode).Select(k => k.Index + 1).DefaultIfEmpty(0).Max();
        count = Math.Max(count, globalScripts.CurrLevelIndex + 1);
        var list = new GameObject?[count];
        foreach (var ((m, index), target) in byLevel)
            if (m == mode) list[index] = target;
        // A scene played outside the level flow (a showcase) still has its one awake level.
        list[globalScripts.CurrLevelIndex] ??= byLevel.Values.FirstOrDefault(t => t.ActiveInHierarchy);
        return list;
    }
}
