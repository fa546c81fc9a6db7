/*
 * Stands a guard on watch at the origin with the player 9 m ahead, lets the fight run and reads
 * the guard's state and target pose. The first test varies the cover and the permission to crouch;
 * the second keeps the cover that works and checks that shots clear it. NpcFixture supplies the
 * ground, guard, walls and player for both.
 */
using System.Numerics;
using Strongbox.ShooterKit.Characters;
using Strongbox.ShooterKit.Characters.Poses;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Tests.Npc;

namespace Strongbox.ShooterKit.Tests.Characters;

/// <summary>A guard that fights from its post ducks behind low cover on the line to the player, and only there.</summary>
public class CrouchBehindCoverTests
{
    // Cover given as (distance in front towards the player, height); no height is no cover at all.
    [Theory]
    [InlineData(1.5f, 0.9f, true, PoseKind.Crouch)]
    [InlineData(1.5f, 0.9f, false, PoseKind.Aim)]
    [InlineData(0f, 0f, true, PoseKind.Aim)]
    [InlineData(-1.5f, 0.9f, true, PoseKind.Aim)]
    [InlineData(1.5f, 0.4f, true, PoseKind.Aim)]
    [InlineData(5f, 0.9f, true, PoseKind.Aim)]
    [InlineData(1.5f, 1.3f, true, PoseKind.Aim)]
    public void A_guard_crouches_to_fight_only_with_low_cover_close_in_front(float coverAt, float coverHeight, bool crouches, PoseKind expected)
    {
        // Filled in by the scene callback and read after the run. The first row is the one that
        // crouches, and each other row spoils a condition: not allowed to, no cover, cover behind,
        // too low at 0.4 m, too far at 5 m or too high at 1.3 m.
        CharacterAnimator animator = null!;
        NpcLogic npc = null!;
        using var test = KitTestHost.ForScene(scene =>
        {
            NpcFixture.AddGround(scene);
            var soldier = NpcFixture.AddNpc(scene, "Guard", Vector3.Zero);
            npc = soldier.GetComponent<NpcLogic>()!;
            npc.StandWatch = true;
            animator = soldier.GetComponent<CharacterAnimator>()!;
            animator.CrouchesToFire = crouches;
            // Centred at half its height so that it stands on the ground; a height of zero builds
            // no wall.
            if (coverHeight > 0f) NpcFixture.AddWall(scene, "Cover", new Vector3(0f, coverHeight / 2f, coverAt), new Vector3(3f, coverHeight, 0.5f));
            NpcFixture.AddPlayer(scene, new Vector3(0f, 0f, 9f));
        });

        test.RunFor(1.5f);

        Assert.Equal(NpcState.Attack, npc.State);
        // A guard in the open may be caught in the middle of a shot, so Fire counts as Aim here.
        // Crouch is compared as it is.
        Assert.Equal(expected, animator.Target == PoseKind.Fire ? PoseKind.Aim : animator.Target);
    }

    [Fact]
    public void A_crouched_guard_fires_over_its_cover_not_into_it()
    {
        NpcLogic npc = null!;
        CharacterAnimator animator = null!;
        using var test = KitTestHost.ForScene(scene =>
        {
            NpcFixture.AddGround(scene);
            var soldier = NpcFixture.AddNpc(scene, "Guard", Vector3.Zero);
            npc = soldier.GetComponent<NpcLogic>()!;
            npc.StandWatch = true;
            // Full accuracy at both ranges takes chance out, so a shot that does not hit points to
            // the cover.
            npc.AccuracyNear = npc.AccuracyFar = 1f;
            animator = soldier.GetComponent<CharacterAnimator>()!;
            animator.CrouchesToFire = true;
            NpcFixture.AddWall(scene, "Cover", new Vector3(0f, 0.45f, 1.5f), new Vector3(3f, 0.9f, 0.5f));
            NpcFixture.AddPlayer(scene, new Vector3(0f, 0f, 9f));
        });

        test.RunFor(4f);

        Assert.Equal(PoseKind.Crouch, animator.Target);
        // Some shots are required first, because zero fired and zero hit would also be equal.
        Assert.True(npc.ShotsFired >= 3, $"{npc.ShotsFired} shots");
        Assert.Equal(npc.ShotsFired, npc.ShotsHit);
    }
}
