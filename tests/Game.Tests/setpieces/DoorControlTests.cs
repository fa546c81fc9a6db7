/*
 * Steps a sliding door in physics ticks of 0.02 s and checks the leaf's position, the door's flags
 * and its log lines. An opening or closing, set off by the player's contact or by calling OpenDoor
 * or CloseDoor, ends when the leaf arrives or when a stop timed 3 s after the call falls due. Only
 * an arrival writes "Door Open" or "Door close". Tests that call the door directly run one step
 * first, so that the shut door has settled.
 */
using System.Numerics;
using Strongbox.Engine.Testing;
using Strongbox.Game.Setpieces;

namespace Strongbox.Game.Tests.Setpieces;

public class DoorControlTests : GameTest
{
    private const float Step = Contacts.Step;
    private static readonly Vector3 Away = new(0f, 0f, -20f);

    /// <summary>A door volume at the origin; the leaf shuts at x 0 and opens at x 2, laid out as children 0, 1, 2.</summary>
    private static TestHost Doorway() => GameTestHost.ForScene(s =>
    {
        var doorway = Contacts.Zone(s, "Doorway", "Untagged", Vector3.Zero, new Vector3(3f, 3f, 3f));
        doorway.GameObject.AddComponent<DoorControl>();
        s.Create("Leaf", doorway.Transform);
        s.Create("Open Marker", doorway.Transform).Transform.Position = new Vector3(2f, 0f, 0f);
        s.Create("Closed Marker", doorway.Transform);
        Contacts.Visitor(s, "Player", "Player", Away);
        // Parked 5 units to the side, so it does not touch the waiting player.
        Contacts.Visitor(s, "Crate", "Untagged", Away + Vector3.UnitX * 5f);
    });

    private static DoorControl Door(TestHost host) => host.Get("Doorway").GetComponent<DoorControl>()!;

    private static float LeafX(TestHost host) => host.Get("Leaf").Transform.Position.X;

    [Fact]
    public void Parts_left_unset_come_from_the_first_three_children_and_a_shut_door_settles_at_once()
    {
        using var host = Doorway();
        host.Step(Step);
        var door = Door(host);
        Assert.Same(host.Get("Leaf"), door.Door);
        Assert.Same(host.Get("Open Marker").Transform, door.OpenPosition);
        Assert.Same(host.Get("Closed Marker").Transform, door.ClosePosition);
        // The leaf starts on the closed marker, so the first step already counts as an arrival: it
        // logs once and clears the close flag.
        Assert.Equal(1, host.CountLogged("Door close"));
        Assert.False(door.close);
    }

    [Fact]
    public void The_player_standing_in_the_volume_opens_it_and_leaving_shuts_it()
    {
        using var host = Doorway();
        // An untagged body stays in the volume for a whole second, and the leaf must not move.
        host.MoveTo("Crate", Vector3.Zero);
        host.RunFor(1f, Step);
        Assert.Equal(0f, LeafX(host));

        host.MoveTo("Player", Vector3.Zero);
        // With the step inside MoveTo this makes 2.92 s, short of the 3 s stop, so the leaf must
        // have arrived by its own movement.
        host.RunFor(2.9f, Step);
        Assert.True(host.Logged("Door Open"));
        Assert.Equal(2f, LeafX(host), 4);

        host.MoveTo("Player", Away);
        host.RunFor(2.9f, Step);
        // One line comes from settling at the start, the other from this closing.
        Assert.Equal(2, host.CountLogged("Door close"));
        Assert.Equal(0f, LeafX(host), 4);
    }

    [Fact]
    public void A_door_two_units_away_arrives_after_116_physics_steps()
    {
        using var host = Doorway();
        host.Step(Step);
        Door(host).OpenDoor();
        // 115 steps are 2.30 s and fall just short. The next one, at 2.32 s, arrives, logs and
        // clears Open.
        for (var k = 1; k <= 115; k++) host.Step(Step);
        Assert.False(host.Logged("Door Open"));
        host.Step(Step);
        Assert.True(host.Logged("Door Open"));
        Assert.False(Door(host).Open);
    }

    [Fact]
    public void Stops_are_never_cancelled_so_the_first_leavings_stop_ends_the_last_closing_at_4_s()
    {
        using var host = Doorway();
        host.Step(Step);
        var door = Door(host);
        door.OpenDoor();             // 0 s
        host.RunFor(1f, Step);
        door.CloseDoor();            // 1 s: its stop falls due at 4 s
        host.RunFor(0.5f, Step);
        door.OpenDoor();             // 1.5 s
        host.RunFor(1f, Step);
        door.CloseDoor();            // 2.5 s
        // 1 + 0.5 + 1 + 1.48 = 3.98 s, just before the first closing's stop. The second closing's
        // own stop is not due until 5.5 s.
        host.RunFor(1.48f, Step);
        Assert.True(door.close);

        host.RunFor(0.04f, Step);    // past 4 s
        Assert.False(door.close);
        var stoppedAt = LeafX(host);
        // The second closing had only 1.5 s, from 2.5 s to 4 s, too little to bring the leaf all
        // the way back.
        Assert.True(stoppedAt > 0.0001f, $"the door should stop short of shut, at {stoppedAt}");
        host.RunFor(2f, Step);
        Assert.Equal(stoppedAt, LeafX(host));
        // This single line is from settling at the start; neither of the two closings arrived.
        Assert.Equal(1, host.CountLogged("Door close"));
    }

    [Fact]
    public void An_opening_ends_after_3_s_wherever_the_door_is()
    {
        using var host = Doorway();
        host.Step(Step);
        Door(host).Door!.Transform.Position = new Vector3(-1000f, 0f, 0f); // far enough that 3 s cannot arrive
        Door(host).OpenDoor();
        // One step beyond 3 s, so the timed stop has run and Open is false although the leaf is
        // still far from its marker.
        host.RunFor(3.02f, Step);
        var x = LeafX(host);
        Assert.False(Door(host).Open);
        host.RunFor(1f, Step);
        Assert.Equal(x, LeafX(host));
        Assert.False(host.Logged("Door Open"));
    }
}
