using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Physics;
using Strongbox.Game.Mission;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Tests.Content.Levels;

/// <summary>
/// Finds the floor from which one step, or one standing jump, ends in a kill zone. The floor is
/// the walkable map built from the solid colliders alone, kill zones not kept clear, so ground
/// is found however close to a zone it lies; only the part walkable from the start counts.
/// From each cell near a zone a walker's capsule is moved a step out in eight directions (and
/// again from the top of a jump) and let fall, as the player's mover would carry a person:
/// railings, fences and walls stop it, boards over a zone catch it.
/// </summary>
public static class KillZoneBorders
{
    /// <summary>A stride, a little longer than the warning banner's step.</summary>
    public const float Step = 1.2f;

    /// <summary>What a kill zone is tagged, for the player's and the hostage's scripts alike.</summary>
    public const string KillZoneTag = "fail";

    private const float Near = Step + 1f;

    public readonly record struct Fault(Vector3 Cell, Vector3 Direction, bool Jumping);

    /// <summary>The walker's map of the area with no volume kept clear, the way the level loader builds it otherwise.</summary>
    public static NavMap RawMap(EngineHost host, NavBuildSettings settings) =>
        host.Navigation.Build(settings with { BlockedTriggerTags = [], Walker = WalkerProfile.Standard });

    public static List<Fault> Find(EngineHost host, NavMap map, Vector3 start)
    {
        var faults = new List<Fault>();
        var zones = KillZones(host);
        var startNode = map.Nearest(start, 1.5f);
        if (zones.Count == 0 || startNode < 0) return faults;
        var area = map.AreaOf(startNode);
        var probe = Probe(host);
        try
        {
            for (var n = 0; n < map.NodeCount; n++)
            {
                if (map.AreaOf(n) != area) continue;
                var cell = map.NodePosition(n);
                if (!NearAny(cell, zones) || Touches(cell, zones)) continue;
                foreach (var direction in Directions)
                {
                    if (!ZoneBelowAStep(host, cell, direction)) continue;
                    if (Reaches(probe, cell, direction, zones, jumping: false)) faults.Add(new Fault(cell, direction, false));
                    else if (Reaches(probe, cell, direction, zones, jumping: true)) faults.Add(new Fault(cell, direction, true));
                }
            }
        }
        finally
        {
            probe.GameObject.SetActive(false);
        }
        return faults;
    }

    /// <summary>The zones of the level in play, as the player's kill-zone script recognises them.</summary>
    public static List<Aabb> KillZones(EngineHost host) =>
        [.. host.FindAll<Collider>().Where(c => c.IsTrigger && c.IsActiveAndEnabled && c.GameObject.CompareTag(KillZoneTag)).Select(c => c.Bounds)];

    /// <summary>How high a standing jump lifts the feet, from the player's own movement.</summary>
    public static float JumpRise(EngineHost host)
    {
        var movement = new PlayerMovement();
        return movement.JumpSpeed * movement.JumpSpeed / (2f * -host.Physics.Gravity.Y);
    }

    private static readonly Vector3[] Directions =
    [
        Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ,
        Vector3.Normalize(new Vector3(1f, 0f, 1f)), Vector3.Normalize(new Vector3(1f, 0f, -1f)),
        Vector3.Normalize(new Vector3(-1f, 0f, 1f)), Vector3.Normalize(new Vector3(-1f, 0f, -1f)),
    ];

    private static CharacterMover Probe(EngineHost host)
    {
        var walker = WalkerProfile.Standard;
        var go = host.CreateObject("Kill Zone Border Probe");
        var mover = go.AddComponent<CharacterMover>();
        mover.Radius = walker.Radius;
        mover.Height = walker.Height;
        mover.Center = new Vector3(0f, walker.Height / 2f, 0f);
        mover.StepOffset = walker.StepHeight;
        mover.SlopeLimit = walker.SlopeLimit;
        // Other walkers and what moves are not the level's edges; doors open as one comes up.
        mover.WalksThrough = c => c is CharacterMover || c.AttachedRigidbody is not null || LevelNavigation.IsDoorLeaf(c);
        return mover;
    }

    private static bool Reaches(CharacterMover probe, Vector3 cell, Vector3 direction, List<Aabb> zones, bool jumping)
    {
        probe.Transform.Position = cell + new Vector3(0f, 0.05f, 0f);
        probe.Move(new Vector3(0f, -0.2f, 0f));
        if (jumping) probe.Move(new Vector3(0f, JumpRise(probe.Host), 0f));
        probe.Move(direction * Step);
        if (Touches(probe.Transform.Position, zones)) return true;
        probe.Move(new Vector3(0f, -40f, 0f));
        return Touches(probe.Transform.Position, zones);
    }

    /// <summary>A kill zone is the first thing under a point a step or half a step out: the cheap test before the walk.</summary>
    private static bool ZoneBelowAStep(EngineHost host, Vector3 cell, Vector3 direction)
    {
        foreach (var reach in new[] { Step * 0.5f, Step })
        {
            var hits = new List<RaycastHit>();
            host.Physics.RaycastAll(cell + direction * reach + new Vector3(0f, 0.3f, 0f), -Vector3.UnitY, 40f, hits, LayerMask.All, QueryTriggers.Collide);
            hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
            foreach (var hit in hits)
            {
                if (hit.Collider.IsTrigger)
                {
                    if (hit.Collider.GameObject.CompareTag(KillZoneTag)) return true;
                    continue;
                }
                if (hit.Collider is CharacterMover || hit.Collider.AttachedRigidbody is not null) continue;
                break;
            }
        }
        return false;
    }

    private static bool NearAny(Vector3 cell, List<Aabb> zones)
    {
        foreach (var z in zones)
            if (cell.X > z.Min.X - Near && cell.X < z.Max.X + Near && cell.Z > z.Min.Z - Near && cell.Z < z.Max.Z + Near && cell.Y > z.Min.Y - 1f)
                return true;
        return false;
    }

    /// <summary>Whether a walker standing with its feet at <paramref name="feet"/> is inside a zone.</summary>
    private static bool Touches(Vector3 feet, List<Aabb> zones)
    {
        var walker = WalkerProfile.Standard;
        var body = new Aabb(feet - new Vector3(walker.Radius, 0f, walker.Radius), feet + new Vector3(walker.Radius, walker.Height, walker.Radius));
        foreach (var z in zones)
            if (body.Intersects(z)) return true;
        return false;
    }
}
