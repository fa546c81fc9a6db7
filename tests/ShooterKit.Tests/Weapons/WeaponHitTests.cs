/*
 * Fires real weapons from a full player rig into a scene and checks what gets hurt, by how much
 * and in whose name. Facing puts a box at eye height straight ahead, Draw brings a weapon to hand,
 * and the DamageRecorder on the box lists each hit. The last test swaps the box for a built
 * character, to see which of its colliders a bullet counts against.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Characters;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Tests.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Weapons;

public class WeaponHitTests
{
    private static RigFixture Facing(float distance, Vector3 size) =>
        RigFixture.Create(scene => RigFixture.Target(scene, "Target", new Vector3(0f, 1.6f, distance), size));

    /// <summary>
    /// Gives the weapon no extra ammunition and runs 0.7 s so that it is ready; firing straight
    /// after selection could be refused and fail the test for the wrong reason.
    /// </summary>
    private static Weapon Draw(RigFixture rig, int slot)
    {
        rig.Weapons.GiveWeapon(slot, 0, select: true);
        rig.Test.RunFor(0.7f);
        return rig.Weapons.Current!;
    }

    private static DamageRecorder Target(RigFixture rig) => rig.Test.Get("Target").GetComponent<DamageRecorder>()!;

    /// <summary>
    /// Totals are hits times damage per ray: eight pellets of 14 make the shotgun's 112.
    /// </summary>
    [Theory]
    [InlineData(2, 10f, 1, 25f)]     // pistol
    [InlineData(2, 70f, 0, 0f)]      // beyond the pistol's reach
    [InlineData(2, 60f, 1, 25f)]     // the face 10 cm inside its 60 m
    [InlineData(2, 60.2f, 0, 0f)]    // the face 10 cm past it
    [InlineData(3, 3f, 8, 112f)]     // every shotgun pellet lands on a wide wall close by
    [InlineData(7, 300f, 1, 120f)]   // sniper rifle far off
    [InlineData(0, 1.2f, 1, 20f)]    // a punch
    public void A_ray_hurts_the_first_thing_in_reach_as_the_player(int slot, float distance, int hits, float total)
    {
        using var rig = Facing(distance, new Vector3(6f, 3f, 0.2f));
        var weapon = Draw(rig, slot);
        weapon.IsAiming = true;

        Assert.Equal(FireResult.Fired, weapon.TryFire());

        var target = Target(rig);
        Assert.Equal(hits, target.Hits.Count);
        Assert.Equal(total, target.Total, 3);
        Assert.All(target.Hits, h =>
        {
            Assert.True(h.FromPlayer);
            Assert.False(h.IsExplosion);
            Assert.Same(rig.Root, h.Attacker);
            Assert.Equal(rig.Test.Get("View").Transform.Position, h.AttackerPosition);
            // The box is 0.2 m deep, so its near face lies 0.1 m before its centre: at 10 m the
            // hit should be near 9.9, inside 9.85 to 10.
            Assert.InRange(h.Point.Z, distance - 0.15f, distance);
        });
    }

    [Fact]
    public void A_rocket_flies_and_bursts_hurting_what_is_near_once()
    {
        using var rig = Facing(15f, new Vector3(2f, 2f, 2f));
        var launcher = Draw(rig, 1);

        launcher.TryFire();
        // Nothing may be hurt yet, as the rocket has to travel; the simulated second below covers
        // the flight and the burst.
        Assert.Empty(Target(rig).Hits);
        rig.Test.RunFor(1f);

        var hit = Assert.Single(Target(rig).Hits);
        Assert.True(hit.IsExplosion);
        Assert.True(hit.FromPlayer);
        Assert.InRange(hit.Amount, 60f, 200f);
        Assert.Null(rig.Host.Find("Rocket"));
    }

    [Theory]
    // aim height on the soldier, damage taken from one pistol round
    [InlineData(CharacterBuilder.HeadHeight, 100f)] // through the movement capsule onto the head
    [InlineData(1.2f, 25f)]                          // the torso counts plainly
    public void Bullets_pass_the_npc_capsule_and_land_on_its_body_parts(float aimHeight, float damage)
    {
        GameObject? npc = null;
        using var rig = RigFixture.Create(scene =>
        {
            // 200 hit points leave room for the 100 of a head shot, so the loss can be read in
            // full from what remains.
            npc = CharacterBuilder.Build(scene.Host, new CharacterLook { HitPoints = 200f });
            npc.Transform.Position = new Vector3(0f, 0f, 8f);
            npc.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
            // Keeps the soldier's own logic from acting, so it stays where the shot is aimed.
            npc.GetComponent<NpcLogic>()!.Enabled = false;
        });
        var pistol = Draw(rig, 2);
        pistol.IsAiming = true;
        var view = rig.Test.Get("View").Transform;
        view.LookAt(new Vector3(0f, aimHeight, 8f));

        Assert.Equal(FireResult.Fired, pistol.TryFire());

        Assert.Equal(200f - damage, npc!.GetComponent<NpcDamage>()!.HitPoints, 2);
    }
}
