/*
 * Decides on each Refresh whether the objective marker is up and where it points. Refresh lowers
 * the marker, then takes one path by objective type, and a path that finds a target raises it
 * again through Show. The kill path also relies on a timer kept between calls, so Refresh has to
 * run regularly, or an enemy glimpsed between two calls goes unnoticed.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Game.Mission;
using Strongbox.ShooterKit;
using Strongbox.ShooterKit.Bot;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.Game.Autoplay;

/// <summary>
/// Where the HUD's objective marker points, by the marker's own rules: the current objective's
/// target (the tied hostage from the start of a rescue, the flare, the gold); in a kill objective
/// with three or fewer enemies left and none on screen for 20 s, the nearest of them.
/// </summary>
public sealed class ObjectiveMarkerStandIn
{
    public const int FewEnemiesLeft = 3;
    public const float UnseenSeconds = 20f;

    private int load = -1;
    private float lastEnemySeen;

    public bool MarkerShown { get; private set; }

    /// <summary>
    /// Keeps its last value while MarkerShown is false, so read it only when the marker is shown.
    /// </summary>
    public Vector3 MarkerTarget { get; private set; }

    public void Refresh(EngineHost host, WR_ObjectiveHandler objectives, Objective objective, Hostage? hostage, Vector3 player)
    {
        var now = host.Time.TimeSinceStart;
        if (host.Scenes.LoadCount != load)
        {
            // A new load restarts the unseen timer, so a level opens with the full 20 s wait.
            load = host.Scenes.LoadCount;
            lastEnemySeen = now;
        }
        MarkerShown = false;
        if (objective.type == ObjectiveTypes.Kill)
        {
            NearestUnseenEnemy(host, objectives, objective, player, now);
            return;
        }
        if (objective.type == ObjectiveTypes.Rescue && hostage is { State: HostageState.Bound })
        {
            Show(hostage.Transform.Position);
            return;
        }
        foreach (var item in objective.AsociatedObjects)
            if (item.AObject is { ActiveInHierarchy: true } beacon)
            {
                Show(beacon.Transform.Position);
                return;
            }
    }

    private void NearestUnseenEnemy(EngineHost host, WR_ObjectiveHandler objectives, Objective objective, Vector3 player, float now)
    {
        // With no main camera nothing counts as seen, and the unseen time keeps running.
        var view = Camera.Main(host) is { } camera ? new BotView(camera.Transform, camera, host.Input.ScreenSize) : (BotView?)null;
        var nearest = float.MaxValue;
        var at = default(Vector3);
        foreach (var item in objective.AsociatedObjects)
        {
            if (item.AObject is not { ActiveInHierarchy: true } enemy || enemy.GetComponent<NpcDamage>() is not { IsDead: false }) continue;
            var body = enemy.Transform.Position + new Vector3(0f, 1.2f, 0f);
            if (view is { } v && Vector3.Distance(v.Origin, body) <= BotSight.SightRange && v.Shows(body)
                && BotEyes.RayReaches(host, v.Origin, body, enemy.Transform, KitLayers.PlayerShots)) lastEnemySeen = now;
            var d = Vector3.DistanceSquared(player, enemy.Transform.Position);
            if (d < nearest) { nearest = d; at = enemy.Transform.Position; }
        }
        // The count comes from the handler, not from the loop, which must also have found a
        // living, active enemy. A last sighting at 100 s allows the marker from 120 s.
        if (nearest < float.MaxValue && objectives.Enemies <= FewEnemiesLeft && now - lastEnemySeen >= UnseenSeconds) Show(at);
    }

    private void Show(Vector3 target)
    {
        MarkerShown = true;
        MarkerTarget = target;
    }
}
