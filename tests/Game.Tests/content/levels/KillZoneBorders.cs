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
/// railings, fences and walls stop it, boards over a zone catch it. What a jump climbs onto
/// (a crate, a barrel, a bench) counts as floor too, and from there a running jump is tried
/// as well, since from a crate's top a jump clears a railing that stops one from the floor.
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
        var reached = ClimbableAreas(map, area, JumpRise(host));
        var running = RunningJumpReach(host);
        var probe = Probe(host);
        try
        {
            for (var n = 0; n < map.NodeCount; n++)
            {
                if (!reached.Contains(map.AreaOf(n))) continue;
                var cell = map.NodePosition(n);
                if (!NearAny(cell, zones, map.AreaOf(n) == area ? Near : running + Near) || Touches(cell, zones)) continue;
                foreach (var direction in Directions)
                {
                    if (map.AreaOf(n) != area)
                    {
                        // Up on something: one run and jump carries the walker far past a step.
                        if (Reaches(probe, cell, direction, zones, jumping: true, running)) faults.Add(new Fault(cell, direction, true));
                        continue;
                    }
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

    /// <summary>How far a jump at full run carries the walker before the feet are back at the height it left from.</summary>
    public static float RunningJumpReach(EngineHost host)
    {
        var movement = new PlayerMovement();
        return movement.RunSpeed * 2f * movement.JumpSpeed / -host.Physics.Gravity.Y;
    }

    /// <summary>
    /// The walking area of the start, and every area a jump climbs onto from one already reached:
    /// a floor higher than a step and lower than a jump, within a stride.
    /// </summary>
    private static HashSet<int> ClimbableAreas(NavMap map, int start, float rise)
    {
        var columns = new Dictionary<(int, int), List<int>>();
        for (var n = 0; n < map.NodeCount; n++)
        {
            var p = map.NodePosition(n);
            var key = ((int)MathF.Floor(p.X / Step), (int)MathF.Floor(p.Z / Step));
            if (!columns.TryGetValue(key, out var list)) columns[key] = list = [];
            list.Add(n);
        }
        var reached = new HashSet<int> { start };
        for (var grew = true; grew;)
        {
            grew = false;
            for (var n = 0; n < map.NodeCount; n++)
            {
                if (!reached.Contains(map.AreaOf(n))) continue;
                var from = map.NodePosition(n);
                var (cx, cz) = ((int)MathF.Floor(from.X / Step), (int)MathF.Floor(from.Z / Step));
                for (var dz = -1; dz <= 1; dz++)
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        if (!columns.TryGetValue((cx + dx, cz + dz), out var near)) continue;
                        foreach (var m in near)
                        {
                            if (reached.Contains(map.AreaOf(m))) continue;
                            var to = map.NodePosition(m);
                            var up = to.Y - from.Y;
                            if (up <= map.StepHeight || up > rise - 0.05f) continue;
                            if (new Vector2(to.X - from.X, to.Z - from.Z).Length() > Step) continue;
                            reached.Add(map.AreaOf(m));
                            grew = true;
                        }
                    }
            }
        }
        return reached;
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

    private static bool Reaches(CharacterMover probe, Vector3 cell, Vector3 direction, List<Aabb> zones, bool jumping, float reach = Step)
    {
        probe.Transform.Position = cell + new Vector3(0f, 0.05f, 0f);
        probe.Move(new Vector3(0f, -0.2f, 0f));
        if (jumping) probe.Move(new Vector3(0f, JumpRise(probe.Host), 0f));
        // A stride at a time, so a long reach meets what stands in its way.
        for (var gone = 0f; gone < reach - 1e-3f; gone += Step)
        {
            probe.Move(direction * MathF.Min(Step, reach - gone));
            if (Touches(probe.Transform.Position, zones)) return true;
        }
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

    private static bool NearAny(Vector3 cell, List<Aabb> zones, float near)
    {
        foreach (var z in zones)
            if (cell.X > z.Min.X - near && cell.X < z.Max.X + near && cell.Z > z.Min.Z - near && cell.Z < z.Max.Z + near && cell.Y > z.Min.Y - 1f)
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
