/*
 * Checks ray and line queries against colliders whose positions and sizes are known, so expected
 * distances, points and normals can be worked out by hand. Range builds a fresh scene for each
 * test that uses it, and the test then queries the host's physics directly; only the
 * moved-collider test runs time first. The Rays table feeds the parameterised test, and the
 * body-ownership test builds a small scene of its own. Moving anything in Range shifts the numbers
 * in several tests at once.
 */
using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// Differs from the default layer, so a mask can pick the wall alone or leave it out.
    /// </summary>
    private const int WallLayer = 8;

    /// <summary>
    /// Floor top at y=0; wall face at z=4.5 (layer 8); trigger slab z 1.5..2.5; sphere scaled ×2 at x=5;
    /// box turned 45° at x=-5; capsule at z=-5 (y 0..2); a mover at z=-10.
    /// </summary>
    private static TestHost Range() => TestHost.ForScene(scene =>
    {
        PhysicsScene.Floor(scene);
        PhysicsScene.Box(scene, "Wall", new Vector3(0, 1, 5), new Vector3(10, 4, 1), layer: WallLayer);
        PhysicsScene.Box(scene, "Zone", new Vector3(0, 1, 2), new Vector3(4, 4, 1), trigger: true);
        // The scale doubles the 0.5 radius to 1, so the ball spans x 4..6 and a ray along +X from
        // the origin column hits after 4.
        PhysicsScene.Sphere(scene, "Ball", new Vector3(5, 1, 0), 0.5f).Transform.LocalScale = new Vector3(2);
        var turned = PhysicsScene.Box(scene, "Turned", new Vector3(-5, 1, 0), Vector3.One);
        turned.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        var capsule = scene.Create<CapsuleCollider>("Pill");
        capsule.Transform.Position = new Vector3(0, 1, -5);
        PhysicsScene.Mover(scene, "Player", new Vector3(0, 0, -10));
    });

    /// <summary>
    /// Columns are origin, direction, maximum distance, mask, trigger rule, expected name and
    /// expected distance; a null name means a miss. The direction of length 7 still expects 1.5, so
    /// distance is in world units and not in multiples of the direction. The ray starting at z=5
    /// begins inside the wall and expects no hit. The last row runs diagonally: the ball's centre
    /// is 20 away on both x and z, so √800 less its radius of 1 is about 27.28.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, int, QueryTriggers, string?, float> Rays => new()
    {
        { new(0, 5, 0), -Vector3.UnitY, 100, LayerMask.All, QueryTriggers.Ignore, "Floor", 5f },
        { new(0, 1, 0), Vector3.UnitZ, 100, LayerMask.All, QueryTriggers.Ignore, "Wall", 4.5f },
        { new(0, 1, 0), Vector3.UnitZ * 7, 100, LayerMask.All, QueryTriggers.Collide, "Zone", 1.5f },
        { new(0, 1, 0), Vector3.UnitZ, 100, LayerMask.Of(LayerMask.Default), QueryTriggers.Ignore, null, 0f },
        { new(0, 1, 0), Vector3.UnitZ, 100, LayerMask.Of(WallLayer), QueryTriggers.Collide, "Wall", 4.5f },
        { new(0, 1, 0), Vector3.UnitZ, 4f, LayerMask.All, QueryTriggers.Ignore, null, 0f },
        { new(0, 1, 5), Vector3.UnitZ, 100, LayerMask.All, QueryTriggers.Ignore, null, 0f },
        { new(0, 1, 0), Vector3.UnitX, 100, LayerMask.All, QueryTriggers.Ignore, "Ball", 4f },
        { new(0, 1, 0), -Vector3.UnitX, 100, LayerMask.All, QueryTriggers.Ignore, "Turned", 5f - MathF.Sqrt(0.5f) },
        { new(0, 1.5f, 0), -Vector3.UnitZ, 100, LayerMask.All, QueryTriggers.Ignore, "Pill", 4.5f },
        { new(0, 5, -5), -Vector3.UnitY, 100, LayerMask.All, QueryTriggers.Ignore, "Pill", 3f },
        { new(0, 1, -7), -Vector3.UnitZ, 100, LayerMask.All, QueryTriggers.Ignore, "Player", 2.6f },
        { new(25, 1, 20), Vector3.Normalize(new Vector3(-1, 0, -1)), 200, LayerMask.All, QueryTriggers.Ignore, "Ball", MathF.Sqrt(800f) - 1f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Raycast_reports_the_nearest_hit_the_mask_and_trigger_rule_allow(
        Vector3 origin, Vector3 direction, float max, int mask, QueryTriggers triggers, string? expected, float distance)
    {
        using var t = Range();

        var hit = t.Host.Physics.Raycast(origin, direction, max, out var info, mask, triggers);

        // Folding a miss into null lets one assertion cover both the hit flag and the name.
        Assert.Equal(expected, hit ? info.GameObject.Name : null);
        if (!hit || distance == 0f) return;
        Assert.Equal(distance, info.Distance, 3);
        // The direction is normalised here because a row may pass one that is not unit length.
        AssertNear(origin + Vector3.Normalize(direction) * distance, info.Point);
    }

    [Fact]
    public void Hit_normals_face_the_ray()
    {
        using var t = Range();
        var physics = t.Host.Physics;

        Assert.True(physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 100, out var wall));
        Assert.True(physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, 100, out var ball));
        // The 0.2 offset in z makes the ray meet one face of the turned box. At z=0 it would
        // strike the vertical edge where two faces meet, and the normal could be either one's.
        Assert.True(physics.Raycast(new Vector3(0, 1, 0.2f), -Vector3.UnitX, 100, out var turned));

        AssertNear(-Vector3.UnitZ, wall.Normal);
        AssertNear(-Vector3.UnitX, ball.Normal);
        AssertNear(Vector3.Normalize(new Vector3(1, 0, 1)), turned.Normal);
    }

    [Fact]
    public void RaycastAll_appends_hits_nearest_first()
    {
        using var t = Range();
        // The list starts with one entry to show that results are appended and the list is not
        // cleared; the count of 4 leaves that entry out.
        var hits = new List<RaycastHit> { default };

        var count = t.Host.Physics.RaycastAll(new Vector3(0, 1, -12), Vector3.UnitZ, 100, hits, triggers: QueryTriggers.Collide);

        Assert.Equal(4, count);
        // Along z from -12 the near sides come in the order of the player near -10, the pill at
        // -5.5, the zone at 1.5 and the wall at 4.5.
        Assert.Equal(["Player", "Pill", "Zone", "Wall"], hits.Skip(1).Select(h => h.GameObject.Name));
    }

    [Fact]
    public void Inactive_objects_and_disabled_colliders_are_not_hit_and_come_back_when_enabled()
    {
        using var t = Range();
        var physics = t.Host.Physics;
        var wall = t.Get("Wall");

        // The wall is the only solid thing on this ray, so a miss means it was skipped. No step
        // runs between the changes and the queries, so they must take effect at once.
        wall.SetActive(false);
        var whileInactive = physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 100, out _);
        wall.SetActive(true);
        wall.GetComponent<BoxCollider>()!.Enabled = false;
        var whileDisabled = physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 100, out _);
        wall.GetComponent<BoxCollider>()!.Enabled = true;

        Assert.False(whileInactive);
        Assert.False(whileDisabled);
        Assert.True(physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 100, out var hit));
        Assert.Equal("Wall", hit.GameObject.Name);
    }

    [Fact]
    public void A_moved_collider_is_hit_where_it_now_is_after_the_next_step()
    {
        using var t = Range();
        t.Get("Ball").Transform.Position = new Vector3(0, 1, 1);
        // Time has to run before the query, since the test only promises the new place after a
        // step. The ball of radius 1 at z=1 then has its near side at z=0, which is 1 from the
        // ray's start.
        t.RunFor(0.05f);

        Assert.True(t.Host.Physics.Raycast(new Vector3(0, 1, -1), Vector3.UnitZ, 100, out var hit));
        Assert.Equal("Ball", hit.GameObject.Name);
        Assert.Equal(1f, hit.Distance, 3);
    }

    [Fact]
    public void Linecast_stops_at_its_end_point()
    {
        using var t = Range();

        // The wall's face is at z=4.5, so end points at 4.4 and 4.6 fall just short of it and just
        // past it.
        Assert.False(t.Host.Physics.Linecast(new Vector3(0, 1, 0), new Vector3(0, 1, 4.4f), out _));
        Assert.True(t.Host.Physics.Linecast(new Vector3(0, 1, 0), new Vector3(0, 1, 4.6f), out var hit));
        Assert.Equal("Wall", hit.GameObject.Name);
    }

    [Fact]
    public void Hit_reports_the_body_that_carries_the_collider()
    {
        using var t = TestHost.ForScene(scene =>
        {
            var crate = scene.Create<Rigidbody>("Crate");
            crate.UseGravity = false;
            crate.Transform.Position = new Vector3(0, 1, 3);
            // The collider sits on a child with no body of its own, so the hit must name the child
            // but give the parent's body.
            scene.Create<BoxCollider>("Lid", crate.Transform);
        });

        Assert.True(t.Host.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 10, out var hit));
        Assert.Equal("Lid", hit.GameObject.Name);
        Assert.Same(t.Get("Crate").GetComponent<Rigidbody>(), hit.Rigidbody);
    }

    /// <summary>
    /// Compares the length of the difference, not each axis, so the tolerance covers the three axes
    /// together.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
