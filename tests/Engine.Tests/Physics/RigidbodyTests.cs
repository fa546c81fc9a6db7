/*
 * Runs small scenes for a fixed time and compares where bodies end up, and what their contact
 * callbacks reported, with simple mechanics. Each test builds its scene in a TestHost.ForScene
 * callback, advances it with RunFor and then reads positions, velocities or recorded lines.
 * Recorders on both sides of a contact write to one shared list, so the order of callbacks is
 * checked as well as their number. Values inside a collision are read from the SeenCollision
 * copies, because the engine reuses its report object.
 */
using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    /// <summary>
    /// The rest height is the distance from the body's centre to its lowest point: half of a unit
    /// box, the sphere's radius, or half of a capsule 2 high.
    /// </summary>
    public static TheoryData<string, float> Shapes => new() { { "box", 0.5f }, { "sphere", 0.5f }, { "capsule", 1f } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_dropped_body_comes_to_rest_on_the_floor_and_both_sides_hear_the_hit_once(string shape, float restHeight)
    {
        var lines = new List<string>();
        using var t = TestHost.ForScene(scene =>
        {
            PhysicsScene.Floor(scene).Record(lines);
            var crate = scene.Create<Rigidbody>("Crate");
            crate.Transform.Position = new Vector3(0, 3, 0);
            switch (shape)
            {
                case "box": crate.GameObject.AddComponent<BoxCollider>(); break;
                case "sphere": crate.GameObject.AddComponent<SphereCollider>(); break;
                default: crate.GameObject.AddComponent<CapsuleCollider>(); break;
            }
            crate.Record(lines);
        });
        var body = t.Get("Crate").GetComponent<Rigidbody>()!;

        // The longest fall is 2.5 m and takes about 0.7 s, so three seconds leave plenty of time
        // to settle.
        t.RunFor(3f);

        Assert.Equal(restHeight, body.Position.Y, 2);
        Assert.True(body.Velocity.Length() < 0.25f, $"still moving at {body.Velocity}");
        Assert.Equal(["Crate hit Floor", "Floor hit Crate"], lines);
        // Single fails on a second recorded collision, so a bounce or a repeated report breaks the
        // test here.
        var hit = t.Get("Crate").GetComponent<ContactRecorder>()!.Collisions.Single();
        RaycastTests.AssertNear(Vector3.UnitY, hit.Normal);
        // Even the capsule, which falls only 2 m, lands at about 6.3 m/s, so a slower value would
        // mean the speed was read after the contact was resolved.
        Assert.True(hit.RelativeVelocity.Y < -5f, $"impact {hit.RelativeVelocity}");
    }

    [Fact]
    public void A_later_contact_reports_its_own_sides_and_values_not_an_earlier_ones()
    {
        var lines = new List<string>();
        using var t = TestHost.ForScene(scene =>
        {
            PhysicsScene.Floor(scene).Record(lines);
            // The starting heights separate the landings, at about 0.45 s and 1.24 s, and the x
            // gap keeps the crates from touching each other.
            foreach (var (name, x, height) in new[] { ("Low", 0f, 1.5f), ("High", 5f, 8f) })
            {
                var crate = scene.Create<Rigidbody>(name);
                crate.Transform.Position = new Vector3(x, height, 0);
                crate.GameObject.AddComponent<BoxCollider>();
                crate.Record(lines);
            }
        });

        t.RunFor(3f);

        Assert.Equal(["Low hit Floor", "Floor hit Low", "High hit Floor", "Floor hit High"], lines);
        var floor = t.Get("Floor").GetComponent<ContactRecorder>()!.Collisions;
        Assert.Equal(["Low", "High"], floor.Select(c => c.Collider.Name));
        var (low, high) = (t.Get("Low").GetComponent<ContactRecorder>()!.Collisions.Single(), t.Get("High").GetComponent<ContactRecorder>()!.Collisions.Single());
        Assert.Equal(("Floor", "Floor"), (low.Collider.Name, high.Collider.Name));
        // The normal points towards the receiver of the callback, so the floor sees it downwards
        // where a crate sees it upwards.
        RaycastTests.AssertNear(-Vector3.UnitY, floor[1].Normal);
        // A fall from 7.5 m lands at about 12 m/s, one from 1 m at about 4.4 m/s.
        Assert.True(high.RelativeVelocity.Y < -10f && low.RelativeVelocity.Y > -6f, $"impacts {low.RelativeVelocity} and {high.RelativeVelocity}");
        Assert.Equal(-high.RelativeVelocity, floor[1].RelativeVelocity);
        // The box reaches 0.5 either side of x=5, with 0.1 to spare. A point left over from the
        // low crate would lie near x=0 and fail.
        Assert.True(Math.Abs(high.ContactPoint.X - 5f) < 0.6f, $"the high crate's contact at {high.ContactPoint}");
    }

    /// <summary>
    /// Both bodies have mass 4 and get the same vector, so only the force mode differs. The impulse
    /// gives 8 / 4 = 2 m/s and the velocity change gives 8 m/s, which after one second without
    /// gravity are also the distances in metres.
    /// </summary>
    [Fact]
    public void Impulses_divide_by_mass_and_velocity_changes_do_not()
    {
        using var t = TestHost.ForScene(scene =>
        {
            var heavy = scene.Create<Rigidbody>("Heavy");
            heavy.Mass = 4;
            heavy.UseGravity = false;
            heavy.AddForce(new Vector3(0, 0, 8), ForceMode.Impulse);
            var light = scene.Create<Rigidbody>("Light");
            light.Mass = 4;
            light.UseGravity = false;
            light.AddForce(new Vector3(0, 0, 8), ForceMode.VelocityChange);
        });

        t.RunFor(1f, 0.02f);

        Assert.Equal(2f, t.Get("Heavy").Transform.Position.Z, 2);
        Assert.Equal(8f, t.Get("Light").Transform.Position.Z, 2);
    }

    [Fact]
    public void Friction_stops_a_box_sliding_on_the_floor()
    {
        using var t = TestHost.ForScene(scene =>
        {
            PhysicsScene.Floor(scene);
            var crate = scene.Create<Rigidbody>("Crate");
            // Starts the box exactly at its rest height, so no drop or bounce disturbs the slide.
            crate.Transform.Position = new Vector3(0, 0.5f, 0);
            crate.GameObject.AddComponent<BoxCollider>();
            crate.Velocity = new Vector3(3, 0, 0);
        });
        var body = t.Get("Crate").GetComponent<Rigidbody>()!;

        t.RunFor(2f);

        // v² / (2 µ g) with µ = 0.6 is about 0.76 m.
        Assert.InRange(body.Position.X, 0.6f, 0.95f);
        // At this friction the box stops after about half a second, well inside the two-second
        // run.
        Assert.Equal(0f, body.Velocity.X, 2);
    }

    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_one_out_of_its_way()
    {
        using var t = TestHost.ForScene(scene =>
        {
            PhysicsScene.Floor(scene);
            var crate = scene.Create<Rigidbody>("Crate");
            crate.Transform.Position = new Vector3(0, 0.5f, 0);
            crate.GameObject.AddComponent<BoxCollider>();
            var ram = scene.Create<Rigidbody>("Ram");
            ram.IsKinematic = true;
            // At y=0.6 the ram's underside is 0.1 above the floor, so it meets only the crate.
            ram.Transform.Position = new Vector3(-2, 0.6f, 0);
            ram.GameObject.AddComponent<BoxCollider>();
            ram.GameObject.AddComponent<KinematicSlider>().Speed = new Vector3(2, 0, 0);
        });

        t.RunFor(1f, 0.02f);

        // The ram travels from x=-2 to about 0, where the crate began. Two unit boxes side by side
        // have centres 1 apart, so 0.99 allows a centimetre of overlap.
        Assert.True(t.Get("Crate").Transform.Position.X >= t.Get("Ram").Transform.Position.X + 0.99f);
    }
}
