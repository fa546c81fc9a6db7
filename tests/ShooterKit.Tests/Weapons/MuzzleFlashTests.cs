/*
 * Checks that a pistol shot shows its flame and brightens the ambient light, and that both are
 * gone soon after. The shot is fired directly with TryFire, and short simulated steps catch the
 * flash while it is lit.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.ShooterKit.Tests.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Weapons;

public class MuzzleFlashTests
{
    [Fact]
    public void A_shot_shows_crossed_flame_quads_and_lights_the_scene_for_a_moment_only()
    {
        using var rig = RigFixture.Create(_ => { });
        rig.Weapons.GiveWeapon(2, 0, select: true);
        // Gives the newly selected pistol time to become ready, as TryFire must report Fired.
        rig.Test.RunFor(0.7f);
        var pistol = rig.Weapons.Current!;
        var render = rig.Test.Host.RenderSettings;
        var before = render.AmbientColor;

        Assert.Equal(FireResult.Fired, pistol.TryFire());
        // A step of 10 ms, short enough that the flash is still showing.
        rig.Test.Step(0.01f);

        var flash = pistol.MuzzleFlash!;
        Assert.True(flash.ActiveInHierarchy);
        // Thin in one direction, turned about the bore to one another: quads crossing in a star.
        var blades = flash.GetComponentsInChildren<MeshRenderer>().Where(r => r.Transform.LocalScale.Y < 0.01f).ToList();
        Assert.True(blades.Count >= 3, $"{blades.Count} flame quads");
        // Angles are rounded to whole degrees so tiny rotation errors do not count as extra
        // directions.
        Assert.Equal(3, blades.Select(b => MathF.Round(Rotations.ToEuler(b.Transform.LocalRotation).Z)).Distinct().Count());
        Assert.True(render.AmbientColor.R > before.R + 0.1f, "the shot lights the scene");

        rig.Test.RunFor(0.2f);

        Assert.False(flash.ActiveInHierarchy);
        // Must match exactly, or repeated shots would slowly change the scene's light.
        Assert.Equal(before, render.AmbientColor);
    }
}
