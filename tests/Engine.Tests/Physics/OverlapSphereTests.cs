/*
 * Checks which colliders a sphere overlap query finds in one fixed yard scene. Yard builds a fresh
 * host for each row of Cases, and the test joins the found names with commas before comparing.
 * Creation order in Yard is therefore part of the expected text, and reordering its calls breaks
 * rows.
 */
using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Physics;

public sealed class OverlapSphereTests
{
    private static TestHost Yard() => TestHost.ForScene(scene =>
    {
        PhysicsScene.Floor(scene);
        PhysicsScene.Box(scene, "Crate", new Vector3(3, 0.5f, 0), Vector3.One, layer: 8);
        PhysicsScene.Sphere(scene, "Mine", new Vector3(-3, 0.5f, 0), 0.5f);
        PhysicsScene.Box(scene, "Zone", new Vector3(0, 1, 3), new Vector3(2, 2, 2), trigger: true);
        var tilted = PhysicsScene.Box(scene, "Tilted", new Vector3(0, 1, -5), new Vector3(4, 0.2f, 0.2f));
        tilted.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
    });

    /// <summary>
    /// From (0, 1, 0) the floor is 1 m away, the zone 2 m, the crate's face 2.5 m and the mine's
    /// surface about 2.54 m, so 2.6 reaches them but not the bar, 3 m off. In the first bar row the
    /// floor lies exactly 1 m away and is still expected to be missed.
    /// </summary>
    public static TheoryData<Vector3, float, int, QueryTriggers, string> Cases => new()
    {
        { new(0, 1, 0), 0.9f, LayerMask.All, QueryTriggers.Ignore, "" },
        { new(0, 1, 0), 1.5f, LayerMask.All, QueryTriggers.Ignore, "Floor" },
        { new(0, 1, 0), 2.6f, LayerMask.All, QueryTriggers.Ignore, "Floor,Crate,Mine" },
        { new(0, 1, 0), 2.6f, LayerMask.All, QueryTriggers.Collide, "Floor,Crate,Mine,Zone" },
        { new(0, 1, 0), 2.6f, LayerMask.Of(8), QueryTriggers.Collide, "Crate" },
        // Turned a quarter, the bar runs along Z; a sphere beside its old X reach misses.
        { new(1.5f, 1, -5), 1f, LayerMask.All, QueryTriggers.Ignore, "" },
        { new(0, 1, -2.5f), 0.6f, LayerMask.All, QueryTriggers.Ignore, "Tilted" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Finds_colliders_touching_the_sphere_in_registration_order(Vector3 center, float radius, int mask, QueryTriggers triggers, string expected)
    {
        using var t = Yard();
        var found = new List<Collider>();

        var count = t.Host.Physics.OverlapSphere(center, radius, found, mask, triggers);

        Assert.Equal(expected, string.Join(",", found.Select(c => c.Name)));
        Assert.Equal(found.Count, count);
    }
}
