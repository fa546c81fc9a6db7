/*
 * Instantiates one zone's template at its world position and holds it against the level table and
 * its own colliders, railings and fail triggers. Each test gets a fresh host from Build, which
 * steps it once before anything is queried. The placement test sends each point of the zone's
 * levels through Check, which returns the first fault found or null. The tests that scan many
 * items gather faults in a list and assert at the end, so a single run reports them together.
 */
using System.Numerics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Testing;
using Strongbox.Game.Content.Environments;
using Strongbox.Game.Content.Levels;
using Strongbox.Game.Content.Props;
using Strongbox.Game.Mission;

namespace Strongbox.Game.Tests.Content.Environments;

/// <summary>Builds each setting where the level manager puts it and checks every point the levels use against it.</summary>
public sealed class EnvironmentPlacementTests : GameTest
{
    /// <summary>
    /// Radius in metres of both body probes in Check; it also lifts the lower probe, so that its
    /// underside stays 0.5 m above the feet.
    /// </summary>
    private const float BodyRadius = 0.4f;

    public static TheoryData<Zone> AllZones => new() { Zone.GoldTrain, Zone.GangsterZone, Zone.TribalArea, Zone.TrainStation };

    [Theory]
    [MemberData(nameof(AllZones))]
    public void Starts_and_enemy_posts_stand_on_a_floor_inside_the_zone_and_clear_of_colliders(Zone zone)
    {
        using var host = Build(zone);
        var origin = Zones.Position(zone);
        // The template's bounds are relative to its own origin, while the level table's points are
        // compared in world space, so both corners are shifted by the position Build places the
        // setting at.
        var local = EnvironmentTemplates.LocalBounds(zone);
        var bounds = new Aabb(origin + local.Min, origin + local.Max);
        var problems = new List<string>();

        foreach (var row in LevelTable.All.Where(r => r.Zone == zone))
        {
            var points = new List<(string What, Vector3 At)> { ("start", row.Start) };
            points.AddRange(row.EnemySpawns.Select((p, i) => ($"spawn {i}", p)));
            points.AddRange(row.CashPickups.Select((p, i) => ($"cash {i}", p)));
            points.AddRange(row.MissionObjects.Select((p, i) => ($"mission object {i}", p)));
            // A rescue objective must carry a position: one without it throws here instead of
            // being listed as a problem.
            points.AddRange(row.Objectives.Where(o => o.Kind == ObjectiveTypes.Rescue).Select(o => ("hostage", o.Where!.Value)));
            foreach (var (what, at) in points)
            {
                var fault = Check(host, bounds, at);
                if (fault is not null) problems.Add($"mode {row.Mode} level {row.Index} {what} at {at}: {fault}");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    [Theory]
    [MemberData(nameof(AllZones))]
    public void A_setting_stays_within_a_few_hundred_colliders_on_the_static_layer(Zone zone)
    {
        using var host = Build(zone);
        var colliders = host.Host.FindAll<Collider>();

        // Both ends are allowed; the lower one fails a setting that built almost nothing, which
        // the checks below would pass for want of colliders.
        Assert.InRange(colliders.Length, 20, 400);
        // The one exception is the unseen guard over a railing, on the layer shots and sight pass through.
        Assert.All(colliders.Where(c => !c.IsTrigger && c.GetComponentInParent<Rigidbody>() is null),
            c => Assert.Equal(c.GameObject.Name == Railing.GuardName ? LayerMask.IgnoreRaycast : 0, c.GameObject.Layer));
        Assert.All(colliders.Where(c => c.GameObject.Tag == "fail"), c => Assert.True(c.IsTrigger));
    }

    [Theory]
    [InlineData(Zone.GoldTrain)]
    [InlineData(Zone.TribalArea)]
    [InlineData(Zone.TrainStation)]
    public void Every_railing_stands_on_the_floor_it_guards(Zone zone)
    {
        using var host = Build(zone);
        // A railing's own origin is the middle of its length, on the floor it was built on.
        var railings = host.Host.FindAll<MeshRenderer>().Where(r => r.GameObject.Name == "Rail Post")
            .Select(r => r.Transform.Parent!).Distinct().ToList();
        var hanging = new List<string>();
        foreach (var railing in railings)
        {
            // The ray starts 5 cm above the railing's origin, so a floor level with that origin
            // still lies below the start; the 5 cm then comes off the distance. A hit at 0.10 m
            // means a 0.05 m gap, which is listed, and no hit within 3 m counts as infinitely
            // high.
            var floor = host.Host.Physics.Raycast(railing.Position + new Vector3(0f, 0.05f, 0f), -Vector3.UnitY, 3f, out var hit) ? hit.Distance - 0.05f : float.PositiveInfinity;
            if (floor > 0.02f) hanging.Add($"{railing.GameObject.Name} at {railing.Position}: {floor:0.00} m above the floor");
        }

        // Without this, a setting where no "Rail Post" is found would pass with nothing measured.
        Assert.NotEmpty(railings);
        Assert.True(hanging.Count == 0, string.Join("\n", hanging));
    }

    [Theory]
    [InlineData(Zone.GoldTrain)]
    [InlineData(Zone.TrainStation)]
    public void The_unseen_guard_over_a_railing_crosses_no_walkway_or_wall(Zone zone)
    {
        using var host = Build(zone);
        var solids = host.Host.FindAll<Collider>().Where(c => !c.IsTrigger).ToList();
        var guards = solids.Where(c => c.GameObject.Name == Railing.GuardName).ToList();
        // Where railings meet, their bars and guards touch; anything else in a guard's way is a place a walker is stopped by nothing seen.
        var crossed = guards.SelectMany(g => solids.Where(c => c.GameObject.Name is not (Railing.GuardName or "Top Rail" or "Mid Rail") && g.Bounds.Intersects(c.Bounds))
            .Select(c => $"the guard of {g.Transform.Parent!.GameObject.Name} at {g.Bounds.Min} crosses {c.GameObject.Name}")).ToList();

        Assert.NotEmpty(guards);
        Assert.True(crossed.Count == 0, string.Join("\n", crossed));
    }

    [Theory]
    [InlineData(Zone.GoldTrain, "Track Kill Zone")]
    [InlineData(Zone.GoldTrain, "Fall Zone Left")]
    [InlineData(Zone.GoldTrain, "Fall Zone Right")]
    [InlineData(Zone.TrainStation, "Track Kill Zone -5")]
    [InlineData(Zone.TrainStation, "Track Kill Zone 9")]
    public void Falling_off_the_train_or_onto_the_tracks_lands_in_a_fail_trigger(Zone zone, string name)
    {
        using var host = Build(zone);
        var zoneObject = host.Get(name);

        Assert.Equal("fail", zoneObject.Tag);
        Assert.True(zoneObject.GetComponent<BoxCollider>()!.IsTrigger);
    }

    /// <summary>
    /// The caller owns the host and must dispose it.
    /// </summary>
    private static TestHost Build(Zone zone)
    {
        var host = GameTestHost.ForScene(scene => scene.Host.Instantiate(EnvironmentTemplates.For(zone), Zones.Position(zone), Quaternion.Identity));
        host.Step();
        return host;
    }

    private static string? Check(TestHost host, Aabb bounds, Vector3 feet)
    {
        if (!bounds.Contains(feet)) return "outside the zone";
        // The probes span 0.5 to 1.3 m and 1.0 to 1.8 m above the feet, so an obstacle lower than
        // 0.5 m, such as a kerb, is not reported as blocking.
        var hits = new List<Collider>();
        host.Host.Physics.OverlapSphere(feet + new Vector3(0f, 0.5f + BodyRadius, 0f), BodyRadius, hits);
        host.Host.Physics.OverlapSphere(feet + new Vector3(0f, 1.4f, 0f), BodyRadius, hits);
        if (hits.Count > 0) return "inside " + string.Join(", ", hits.Select(h => h.GameObject.Name).Distinct());
        // Starting 0.5 m up and reaching 0.8 m, the ray accepts a floor down to 0.3 m below the
        // point.
        if (!host.Host.Physics.Raycast(feet + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, 0.8f, out _)) return "no floor underfoot";
        return null;
    }
}
