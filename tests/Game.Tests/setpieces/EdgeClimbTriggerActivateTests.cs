/*
 * Builds a scene with a switched-off collider, a zone that can switch it on and a crate, then
 * moves the crate into the zone and out again to check that entering enables the collider and
 * leaving does not disable it.
 */
using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.Game.Setpieces;

namespace Strongbox.Game.Tests.Setpieces;

public class EdgeClimbTriggerActivateTests
{
    [Fact]
    public void Anything_entering_arms_the_climb_trigger_and_it_stays_armed()
    {
        using var host = GameTestHost.ForScene(s =>
        {
            var climb = Contacts.Zone(s, "Ledge Grab", "Untagged", new Vector3(0f, 3f, 10f));
            climb.Enabled = false;
            Contacts.Zone(s, "Approach", "Untagged", Vector3.Zero).GameObject.AddComponent<EdgeClimbTriggerActivate>().triggerToActivate = climb;
            // The crate waits 20 units off, so the first step shows the collider still off before
            // contact.
            Contacts.Visitor(s, "Crate", "Untagged", new Vector3(0f, 0f, -20f));
        });
        var climb = host.Get("Ledge Grab").GetComponent<BoxCollider>()!;
        host.Step(Contacts.Step);
        Assert.False(climb.Enabled);

        host.MoveTo("Crate", Vector3.Zero);
        Assert.True(climb.Enabled);
        host.MoveTo("Crate", new Vector3(0f, 0f, -20f));
        Assert.True(climb.Enabled);
    }
}
