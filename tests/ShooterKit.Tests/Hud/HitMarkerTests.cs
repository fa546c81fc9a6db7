/*
 * Checks that the HUD's hit marker follows damage and not mere hits. Each case puts either a
 * damageable target or a plain wall 10 units ahead, builds the HUD on the rig's player, fires one
 * shot and looks at the marker on the next frame, then again once the flash should be over.
 */
using System.Numerics;
using Strongbox.ShooterKit.Hud;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Tests.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Hud;

public sealed class HitMarkerTests
{
    [Theory]
    [InlineData(true, false)]   // a target that takes damage
    [InlineData(false, false)]  // a bare wall
    [InlineData(true, true)]    // the HUD was hidden and shown again: it listens anew
    public void The_marker_flashes_only_when_a_shot_hurts_something(bool damageable, bool hiddenOnce)
    {
        using var rig = RigFixture.Create(scene =>
        {
            if (damageable) RigFixture.Target(scene, "Target", new Vector3(0f, 1.6f, 10f), new Vector3(4f, 3f, 0.2f));
            else
            {
                var wall = scene.Create("Wall");
                wall.Transform.Position = new Vector3(0f, 1.6f, 10f);
                wall.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(4f, 3f, 0.2f);
            }
            // The rig is already in the scene when this callback runs, so its player can be found
            // by tag.
            var player = scene.Roots.First(r => r.CompareTag("Player"));
            KitHudBuilder.Build(scene, player.GetComponent<FpsPlayer>()!, player.GetComponent<PlayerWeapons>());
        });
        rig.Weapons.GiveWeapon(2, 0, select: true);
        rig.Test.RunFor(0.7f);
        var hud = rig.Test.Host.FindFirst<KitHud>()!;
        var marker = hud.HitMarker!;
        if (hiddenOnce)
        {
            // Each change is followed by a step, so the HUD goes through a frame hidden and a
            // frame shown before the shot is fired.
            hud.GameObject.SetActive(false);
            rig.Test.Step();
            hud.GameObject.SetActive(true);
            rig.Test.Step();
        }

        rig.Weapons.Current!.TryFire();
        rig.Test.Step();
        Assert.Equal(damageable, marker.Enabled);

        // The flash must be over within 0.3 s; in the wall case the marker simply stays off.
        rig.Test.RunFor(0.3f);
        Assert.False(marker.Enabled);
    }
}
