/*
 * Checks who hears of a trigger overlap, how often and in what order. ZoneScene builds a floor and
 * a trigger volume, lets the test add its own objects, and points the recorders at one list. A
 * test then moves something in or out, steps the host and compares the whole list, so an extra,
 * missing or reordered callback fails it. The expected order follows registration, which puts the
 * zone first unless it has been switched off and on again.
 */
using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// A fixed frame length makes the distance covered in a given number of steps predictable.
    /// </summary>
    private const float Frame = 0.02f;

    /// <summary>Floor, and a 2 m trigger cube "Zone" centred at (0, 1, 3) whose bottom sinks into the floor.</summary>
    private static (TestHost Host, List<string> Lines) ZoneScene(Action<Strongbox.Engine.Scenes.Scene> more)
    {
        var lines = new List<string>();
        var host = TestHost.ForScene(scene =>
        {
            PhysicsScene.Floor(scene).Record(lines);
            // The cube spans x -1..1, y -0.1..1.9 and z 2..4. Its lowest 0.1 lies inside the floor
            // on purpose, so a floor that counted as an occupant would add lines to these tests.
            PhysicsScene.Box(scene, "Zone", new Vector3(0, 0.9f, 3), new Vector3(2, 2, 2), trigger: true).Record(lines);
            more(scene);
        });
        // Recorders added by the callback start with a list of their own, so they are redirected
        // here once the scene exists. One added later must be given the list by its test.
        foreach (var r in host.Host.FindAll<ContactRecorder>()) r.Lines = lines;
        return (host, lines);
    }

    private static readonly string[] CrossingPlayer =
        ["Zone enter Player", "Player enter Zone", "Zone exit Player", "Player exit Zone"];

    [Fact]
    public void A_mover_crossing_a_volume_enters_once_and_exits_once_and_a_static_floor_never_counts()
    {
        var (t, lines) = ZoneScene(scene => PhysicsScene.Mover(scene, "Player", Vector3.Zero).GameObject.AddComponent<ContactRecorder>());
        // The host arrives in a tuple, so this declaration is what disposes it when the test ends.
        using var _ = t;
        var mover = t.Get("Player").GetComponent<CharacterMover>()!;

        for (var i = 0; i < 60; i++)
        {
            // Sixty moves of 0.1 carry the player 6 m in z, through the zone and out the far side,
            // while the small downward part keeps it pressed to the floor.
            mover.Move(new Vector3(0, -0.01f, 0.1f));
            t.Step(Frame);
        }

        Assert.True(mover.Transform.Position.Z > 5.5f);
        Assert.Equal(CrossingPlayer, lines);
    }

    [Fact]
    public void A_kinematic_door_sliding_through_a_volume_enters_and_exits()
    {
        var (t, lines) = ZoneScene(scene =>
        {
            var door = scene.Create<Rigidbody>("Door");
            door.IsKinematic = true;
            // At 4 m/s the door goes from x=-4 to about 0 in the first second, the middle of the
            // zone, and to about 6 after the next 1.5 s.
            door.Transform.Position = new Vector3(-4, 1, 3);
            door.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 2, 1);
            door.GameObject.AddComponent<KinematicSlider>().Speed = new Vector3(4, 0, 0);
            door.GameObject.AddComponent<ContactRecorder>();
        });
        using var _ = t;

        t.RunFor(1f, Frame);
        // Copied because the same list keeps growing during the second run.
        var midway = lines.ToArray();
        t.RunFor(1.5f, Frame);

        Assert.Equal(["Zone enter Door", "Door enter Zone"], midway);
        Assert.Equal(["Zone enter Door", "Door enter Zone", "Zone exit Door", "Door exit Zone"], lines);
    }

    [Fact]
    public void Deactivating_an_occupied_volume_tells_the_occupant_it_left_and_reactivating_enters_again()
    {
        var (t, lines) = ZoneScene(scene => PhysicsScene.Mover(scene, "Player", new Vector3(0, 0, 3)).GameObject.AddComponent<ContactRecorder>());
        using var _ = t;
        t.Step(Frame);
        // The player starts inside the zone, so the first step reports entries; clearing them
        // leaves only what the switching causes.
        lines.Clear();

        t.Get("Zone").SetActive(false);
        t.Step(Frame);
        var afterOff = lines.ToArray();
        t.Get("Zone").SetActive(true);
        t.Step(Frame);

        // The zone is inactive when the exit is reported, so only the player hears it.
        Assert.Equal(["Player exit Zone"], afterOff);
        // The re-enabled volume registers anew, so it now comes after the player.
        Assert.Equal(["Player exit Zone", "Player enter Zone", "Zone enter Player"], lines);
    }

    [Fact]
    public void A_destroyed_occupant_leaves_the_volume()
    {
        var (t, lines) = ZoneScene(scene => PhysicsScene.Sphere(scene, "Grenade", new Vector3(0, 1, -3), 0.2f));
        using var _ = t;
        t.Get("Grenade").Transform.Position = new Vector3(0, 1, 3);
        t.Step(Frame);

        t.Host.Destroy(t.Get("Grenade"));
        t.Step(Frame);
        // The second step would show an exit that was reported twice.
        t.Step(Frame);

        Assert.Equal(["Zone enter Grenade", "Zone exit Grenade"], lines);
    }

    [Fact]
    public void A_child_collider_moved_by_its_parent_enters_and_exits()
    {
        var (t, lines) = ZoneScene(scene =>
        {
            var rig = scene.Create("Rig");
            // The probe takes the rig's pose as its origin, and from here on only the rig moves.
            // The collider must therefore follow its parent for the zone to notice it.
            PhysicsScene.Sphere(scene, "Probe", Vector3.Zero, 0.3f).Transform.SetParent(rig.Transform, keepWorldPose: false);
            rig.Transform.Position = new Vector3(0, 1, -3);
        });
        using var _ = t;
        var rig = t.Get("Rig").Transform;

        rig.Position = new Vector3(0, 1, 3);
        t.Step(Frame);
        var inside = lines.ToArray();
        rig.Position = new Vector3(0, 1, 8);
        t.Step(Frame);

        Assert.Equal(["Zone enter Probe"], inside);
        Assert.Equal(["Zone enter Probe", "Zone exit Probe"], lines);
    }

    [Fact]
    public void Two_triggers_overlapping_both_hear_of_it()
    {
        var (t, lines) = ZoneScene(scene =>
        {
            var sensor = PhysicsScene.Sphere(scene, "Sensor", new Vector3(0, 1, -5), 0.5f, trigger: true);
            sensor.GameObject.AddComponent<ContactRecorder>();
        });
        using var _ = t;

        // Puts the sensor's centre on the zone's near face at z=2, so half of its 0.5 radius
        // sphere overlaps.
        t.Get("Sensor").Transform.Position = new Vector3(0, 1, 2);
        t.Step(Frame);

        Assert.Equal(["Zone enter Sensor", "Sensor enter Zone"], lines);
    }

    [Fact]
    public void A_body_hears_what_its_child_collider_enters_and_the_collider_object_does_too()
    {
        var (t, lines) = ZoneScene(scene =>
        {
            var crate = scene.Create<Rigidbody>("Crate");
            crate.UseGravity = false;
            // At 5 m/s the crate goes from z=-2 to about 3 in one second. It stops inside the
            // zone, so no exit is expected.
            crate.Velocity = new Vector3(0, 0, 5);
            crate.Transform.Position = new Vector3(0, 1, -2);
            // The crate has no collider of its own, so its line can only come from being the body
            // that carries the lid.
            crate.GameObject.AddComponent<ContactRecorder>();
            var lid = scene.Create<SphereCollider>("Lid", crate.Transform);
            lid.Radius = 0.25f;
            lid.GameObject.AddComponent<ContactRecorder>();
        });
        using var _ = t;

        t.RunFor(1f, Frame);

        Assert.Equal(["Zone enter Lid", "Lid enter Zone", "Crate enter Zone"], lines);
    }

    [Fact]
    public void A_throwing_script_is_logged_and_the_other_scripts_on_the_object_still_hear()
    {
        var (t, lines) = ZoneScene(scene => PhysicsScene.Sphere(scene, "Grenade", new Vector3(0, 1, -3), 0.2f));
        using var _ = t;
        var zone = t.Get("Zone");
        zone.AddComponent<ThrowingTriggerScript>();
        // This makes the order on the zone recorder, throwing script, recorder. Two equal lines
        // therefore prove that the script after the exception was still called. The list is set by
        // hand because ZoneScene has already done its redirecting.
        zone.AddComponent<ContactRecorder>().Lines = lines;

        t.Get("Grenade").Transform.Position = new Vector3(0, 1, 3);
        t.Step(Frame);

        Assert.Equal(["Zone enter Grenade", "Zone enter Grenade"], lines);
        Assert.Contains(t.LogLines, l => l.Contains("ThrowingTriggerScript.OnTriggerEnter on 'Zone'") || l.Contains("zone script broke"));
    }
}
