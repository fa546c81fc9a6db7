/*
 * Checks the cosmetic side of a shot: bullet holes, spent cases and tracers. The effects service
 * is taken from the rig's host and mostly called directly, then the tests look at the renderers
 * under the "Shot Effects" object. Those pieces are pooled, so a test asks which ones are enabled
 * and not which ones exist. Time matters as well, since holes fade and cases vanish as the host
 * runs.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.ShooterKit.Effects;
using Strongbox.ShooterKit.Tests.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Effects;

public class ShotEffectsTests
{
    /// <summary>
    /// The wall is 0.2 thick and centred at z = 8.1, so the face towards the shooter is at z = 8.0.
    /// The impacts below use that plane.
    /// </summary>
    private static RigFixture WallAhead() => RigFixture.Create(scene =>
    {
        var wall = scene.Create("Wall");
        wall.Transform.Position = new Vector3(0f, 1.6f, 8.1f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 4f, 0.2f);
    });

    private static ShotEffects Effects(RigFixture rig) => rig.Host.Services.Get<ShotEffects>();

    /// <summary>
    /// Filters on Enabled because idle pool pieces stay in the hierarchy with their renderer off;
    /// counting children would give the pool size and not what is on screen.
    /// </summary>
    private static MeshRenderer[] Showing(RigFixture rig, string name) =>
        rig.Test.Get("Shot Effects").GetComponentsInChildren<MeshRenderer>().Where(r => r.Name == name && r.Enabled).ToArray();

    [Fact]
    public void A_pistol_shot_leaves_a_hole_on_the_wall_facing_the_shooter()
    {
        using var rig = WallAhead();
        rig.Weapons.GiveWeapon(2, 0, select: true);
        rig.Test.RunFor(0.7f);
        Assert.Equal(FireResult.Fired, rig.Weapons.Current!.TryFire());

        var hole = Assert.Single(Showing(rig, "Bullet Hole"));
        // The hole may lie on the wall's face at 8.0 or up to 0.01 in front of it, but not behind
        // it, where the wall would cover it.
        Assert.InRange(hole.Transform.Position.Z, 7.99f, 8.0f);
        // The quad's face looks back along the shot.
        Assert.True(hole.Transform.Forward.Z > 0.99f, $"hole faces {hole.Transform.Forward}");
    }

    [Fact]
    public void Shots_past_the_pool_size_reuse_its_pieces()
    {
        using var rig = WallAhead();
        var effects = Effects(rig);
        effects.Impact(new Vector3(0f, 1f, 8f), -Vector3.UnitZ, flesh: false, leavesHole: true);
        // The pools are made at the first shot and start updating on the next frame.
        rig.Test.Step();
        var pieces = rig.Test.Get("Shot Effects").Transform.ChildCount;
        var updating = rig.Host.UpdatingComponentCount;
        // With the impact above this makes 201 holes, plus 200 cases and 200 tracers, all without
        // a step in between, so no piece gets the chance to expire and free itself.
        for (var i = 0; i < 200; i++)
        {
            effects.Impact(new Vector3(i * 0.01f, 1f, 8f), -Vector3.UnitZ, flesh: false, leavesHole: true);
            effects.Shell(new Vector3(0f, 1.5f, 0f), Vector3.UnitZ, Vector3.UnitX);
            effects.Tracer(Vector3.Zero, new Vector3(0f, 0f, 30f));
        }
        rig.Test.Step();

        // Neither the number of pieces nor the number of updating components may grow, so the
        // surplus shots must have taken over pieces already in use.
        Assert.Equal(pieces, rig.Test.Get("Shot Effects").Transform.ChildCount);
        Assert.Equal(updating, rig.Host.UpdatingComponentCount);
        Assert.Equal(EffectPools.Holes, Showing(rig, "Bullet Hole").Length);
        Assert.Equal(EffectPools.Shells, Showing(rig, "Shell Case").Length);
        // Hits on bodies leave blood, not holes.
        effects.Impact(new Vector3(0f, 1f, 8f), -Vector3.UnitZ, flesh: true, leavesHole: true);
        Assert.Equal(EffectPools.Holes, Showing(rig, "Bullet Hole").Length);
    }

    /// <summary>
    /// Samples one hole at 7.5 s, 9 s and 10.2 s. These bracket a fade from 8 s to 10 s: still
    /// opaque, about half gone (alpha near 0.5), then no longer shown.
    /// </summary>
    [Fact]
    public void A_hole_fades_over_its_last_two_seconds_and_goes()
    {
        using var rig = WallAhead();
        Effects(rig).Impact(new Vector3(0f, 1f, 8f), -Vector3.UnitZ, flesh: false, leavesHole: true);
        rig.Test.RunFor(7.5f);
        Assert.Equal(1f, Assert.Single(Showing(rig, "Bullet Hole")).Material.Color.A, 3);
        rig.Test.RunFor(1.5f);
        Assert.InRange(Assert.Single(Showing(rig, "Bullet Hole")).Material.Color.A, 0.3f, 0.7f);
        rig.Test.RunFor(1.2f);
        Assert.Empty(Showing(rig, "Bullet Hole"));
    }

    [Fact]
    public void A_case_flies_out_to_the_right_and_comes_to_rest_on_the_floor()
    {
        using var rig = WallAhead();
        // The case starts 1.5 up at x = 0 with +X given as the shooter's right, so a positive x
        // later on means it was thrown to the right.
        Effects(rig).Shell(new Vector3(0f, 1.5f, 0f), Vector3.UnitZ, Vector3.UnitX);
        rig.Test.RunFor(1.2f);
        var shell = Assert.Single(Showing(rig, "Shell Case"));
        Assert.True(shell.Transform.Position.X > 0.3f, $"case at {shell.Transform.Position}");
        Assert.InRange(shell.Transform.Position.Y, -0.02f, 0.1f);
        // By 1.7 s in all the case has been put away, so the check at rest has to come before
        // this.
        rig.Test.RunFor(0.5f);
        Assert.Empty(Showing(rig, "Shell Case"));
    }

    [Fact]
    public void A_new_scene_starts_without_the_last_ones_holes()
    {
        using var rig = WallAhead();
        Effects(rig).Impact(new Vector3(0f, 1f, 8f), -Vector3.UnitZ, flesh: false, leavesHole: true);
        // The host stays the same while its scene is loaded again, so a hole still showing here
        // would have been carried across the load.
        rig.Test.LoadScene("Fixture");
        rig.Test.Step();
        Assert.Empty(Showing(rig, "Bullet Hole"));
    }

    /// <summary>
    /// Compares the next random draw of two rigs that start alike, after only one of them has
    /// thrown 20 cases. If Shell drew from Host.Random, the busy rig would be further along its
    /// sequence, and anything in play that uses those numbers would change with a visual effect.
    /// </summary>
    [Fact]
    public void Spent_cases_leave_the_game_dice_alone()
    {
        using var quiet = WallAhead();
        using var busy = WallAhead();
        for (var i = 0; i < 20; i++) Effects(busy).Shell(new Vector3(0f, 1.5f, 0f), Vector3.UnitZ, Vector3.UnitX);
        Assert.Equal(quiet.Host.Random.Range(0f, 1f), busy.Host.Random.Range(0f, 1f));
    }
}
