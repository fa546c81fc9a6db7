using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Game.Mission;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.Game.Gameplay.Guide;

/// <summary>
/// A kill objective's enemies as the guide sees them: which still stand, how long since the
/// player last had one in sight, and, once only a few are left and none has been seen a while,
/// the nearest given away on the HUD and the radar until the objective ends.
/// </summary>
public sealed class StragglerReveal
{
    /// <summary>Enemies left at or below which a hidden one is given away.</summary>
    public const int RevealAtOrBelow = 3;

    /// <summary>Seconds none of them may have been in view before the nearest is shown.</summary>
    public const float RevealAfterSeconds = 20f;

    private readonly EnemySighting sighting = new();
    private readonly List<NpcDamage> living = new(16);
    private readonly List<NpcDamage> found = new(32);
    private bool revealed;
    private float rescanIn;

    /// <summary>The hidden enemy given away, while one is.</summary>
    public NpcDamage? Revealed { get; private set; }

    public void Reset()
    {
        revealed = false;
        Show(null);
        sighting.Reset();
        rescanIn = 0f;
    }

    /// <param name="left">Enemies the objective still counts.</param>
    /// <param name="player">Where the player stands, when the rig is in play.</param>
    public void Update(EngineHost host, Objective objective, int left, Vector3? player, float dt)
    {
        Living(host, objective, left, dt);
        if (Camera.Main(host) is { } camera) sighting.Watch(host, camera, living, dt);
        if (!revealed && left is > 0 and <= RevealAtOrBelow && sighting.UnseenSeconds >= RevealAfterSeconds)
        {
            revealed = true;
            host.Log.Write($"Objective guide: no enemy seen for {RevealAfterSeconds:0} s with {left} left; the nearest is marked");
        }
        Show(revealed && player is { } from ? Nearest(from) : null);
    }

    // The objective's own enemies; an enemy counted from elsewhere (a set piece's group) is
    // found by a look round the scene once a second, and only when none of its own are left.
    private void Living(EngineHost host, Objective objective, int left, float dt)
    {
        living.Clear();
        foreach (var entry in objective.AsociatedObjects)
            if (entry.AObject is { ActiveInHierarchy: true } go && go.GetComponent<NpcDamage>() is { IsDead: false } npc) living.Add(npc);
        if (living.Count > 0 || left <= 0) return;
        rescanIn -= dt;
        if (rescanIn <= 0f)
        {
            rescanIn = 1f;
            found.Clear();
            host.FindAll(found);
        }
        foreach (var npc in found)
            if (npc.Exists() && !npc.IsDead && npc.GameObject.ActiveInHierarchy) living.Add(npc);
    }

    private NpcDamage? Nearest(Vector3 from)
    {
        NpcDamage? best = null;
        var bestDistance = float.MaxValue;
        foreach (var npc in living)
        {
            var d = Vector3.DistanceSquared(npc.Transform.Position, from);
            if (d < bestDistance) (best, bestDistance) = (npc, d);
        }
        return best;
    }

    // The one given away also shows on the radar, however far off.
    private void Show(NpcDamage? enemy)
    {
        if (ReferenceEquals(enemy, Revealed)) return;
        if (Revealed.Exists() && Revealed.Marker is { } old) old.Pinned = false;
        Revealed = enemy;
        if (enemy is not null && enemy.Marker is { } marker) marker.Pinned = true;
    }
}
