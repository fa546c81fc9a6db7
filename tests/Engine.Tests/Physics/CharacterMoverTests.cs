/*
 * Drives a CharacterMover through small physics scenes and checks where it ends up, which
 * collision flags it reports and whether it is grounded. OnFloor builds a scene with a floor and a
 * mover at the origin, and lets each test add its own obstacles. Walk then repeats one move per
 * frame, while WalkFrames also steps the host so that the rest of the engine runs. Expected
 * positions follow from distance per frame times frames, cut short by the near face of whatever
 * stands in the way.
 */
using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Physics;

public sealed class CharacterMoverTests
{
    /// <summary>
    /// Adds the floor first, the player second and the test's own objects last; a test that picks
    /// the player by root index depends on this order. The caller owns the returned host and must
    /// dispose it.
    /// </summary>
    private static (TestHost Host, CharacterMover Mover) OnFloor(Action<Strongbox.Engine.Scenes.Scene> more)
    {
        var host = TestHost.ForScene(scene =>
        {
            PhysicsScene.Floor(scene);
            PhysicsScene.Mover(scene, "Player", Vector3.Zero);
            more(scene);
        });
        return (host, host.Get("Player").GetComponent<CharacterMover>()!);
    }

    /// <summary>Walks like a controller script would: forward plus a little gravity every frame.</summary>
    private static CollisionFlags Walk(CharacterMover mover, Vector3 perFrame, int frames)
    {
        var flags = CollisionFlags.None;
        // Only the last frame's flags survive, so a test sees the state at the end of the walk and
        // not contacts made on the way.
        for (var i = 0; i < frames; i++) flags = mover.Move(perFrame + new Vector3(0, -0.05f, 0));
        return flags;
    }

    [Fact]
    public void Slides_along_a_wall_it_walks_into_at_an_angle()
    {
        var (t, mover) = OnFloor(scene => PhysicsScene.Box(scene, "Wall", new Vector3(0, 1.5f, 2), new Vector3(20, 3, 1)));
        using var _ = t;

        var flags = Walk(mover, new Vector3(0.1f, 0, 0.1f), 30);

        var p = mover.Transform.Position;
        // The wall's near face is at 2 - 0.5 = 1.5 and the mover halts 0.4 short of it. X still
        // covers the full 30 x 0.1 = 3 m, so sliding costs no speed along the wall.
        Assert.Equal(1.1f, p.Z, 2);
        Assert.Equal(3f, p.X, 2);
        Assert.Equal(0f, p.Y, 2);
        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, flags);
    }

    [Fact]
    public void Walks_through_only_the_solids_it_is_told_to_and_is_stopped_by_the_rest()
    {
        var (t, mover) = OnFloor(scene =>
        {
            PhysicsScene.Box(scene, "Door Leaf", new Vector3(0, 1.5f, 2), new Vector3(4, 3, 0.2f));
            PhysicsScene.Box(scene, "Wall", new Vector3(0, 1.5f, 6), new Vector3(4, 3, 0.2f));
        });
        using var _ = t;
        // The test is made per collider, so the floor and the wall, for which it returns false,
        // stay solid.
        mover.WalksThrough = c => c.Name == "Door Leaf";

        // Asks for 10 m in all, well beyond the wall at 6 m, so the wall is what ends the walk.
        Walk(mover, new Vector3(0, 0, 0.1f), 100);

        // Past the leaf, up against the wall; still standing on the floor it was told nothing about.
        Assert.Equal(6f - 0.1f - mover.Radius, mover.Transform.Position.Z, 1);
        Assert.Equal(0f, mover.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.2f, true)]
    [InlineData(0.35f, true)]    // exactly the step offset
    [InlineData(0.38f, false)]   // 3 cm over it
    [InlineData(0.5f, false)]
    [InlineData(0.8f, false)]
    public void Climbs_steps_up_to_the_step_offset_and_is_stopped_by_taller_ones(float stepHeight, bool climbs)
    {
        var (t, mover) = OnFloor(scene => PhysicsScene.Box(scene, "Step", new Vector3(0, stepHeight / 2, 3), new Vector3(4, stepHeight, 3)));
        using var _ = t;
        // Settles the mover on the floor, so the walk starts from a grounded state.
        mover.Move(new Vector3(0, -0.05f, 0));

        Walk(mover, new Vector3(0, 0, 0.1f), 30);

        var p = mover.Transform.Position;
        if (climbs)
        {
            Assert.Equal(stepHeight, p.Y, 2);
            // The full walk is 3 m, and the step's top runs from 1.5 to 4.5. The range leaves room
            // for some forward travel lost while climbing.
            Assert.InRange(p.Z, 2.5f, 3.05f);
        }
        else
        {
            Assert.Equal(0f, p.Y, 2);
            // The step's near face is at 3 - 1.5 = 1.5, so a mover that is stopped stands 0.4
            // before it.
            Assert.Equal(1.1f, p.Z, 2);
        }
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void Does_not_walk_up_a_slope_steeper_than_the_limit()
    {
        var (t, mover) = OnFloor(scene =>
        {
            var ramp = PhysicsScene.Box(scene, "Ramp", new Vector3(0, 0, 3), new Vector3(4, 0.2f, 6));
            // A negative turn about X lifts the far, +Z end. The box is centred at floor height,
            // so its near half is sunk and the slope rises out of the floor just before Z = 3.
            ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -60f * MathF.PI / 180f);
        });
        using var _ = t;
        mover.Move(new Vector3(0, -0.05f, 0));

        Walk(mover, new Vector3(0, 0, 0.1f), 40);

        // Some lift at the foot of the ramp is tolerated. A real climb would show clearly, as each
        // metre forward on 60 degrees gains about 1.7 m.
        Assert.True(mover.Transform.Position.Y < 0.4f, $"climbed to {mover.Transform.Position}");
    }

    [Theory]
    [InlineData(42f, true)]    // just inside the 45 degree limit
    [InlineData(48f, false)]   // just past it
    public void Walks_up_a_slope_just_inside_the_limit_and_not_one_just_past_it(float degrees, bool climbs)
    {
        var (t, mover) = OnFloor(scene =>
        {
            var ramp = PhysicsScene.Box(scene, "Ramp", new Vector3(0, 0, 3), new Vector3(4, 0.2f, 6));
            ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathF.PI / 180f);
        });
        using var _ = t;
        mover.Move(new Vector3(0, -0.05f, 0));

        // Covers the same 4 m as the steep ramp test but in steps half as long, enough to get past
        // the foot of the ramp near Z = 2.85.
        Walk(mover, new Vector3(0, 0, 0.05f), 80);

        // Only a walk up the ramp lifts the walker a metre off the floor.
        Assert.Equal(climbs, mover.Transform.Position.Y > 1f);
    }

    [Fact]
    public void Is_grounded_only_when_standing_on_something()
    {
        var (t, mover) = OnFloor(_ => { });
        using var _ = t;

        mover.Move(new Vector3(0, -0.1f, 0));
        var onFloor = mover.IsGrounded;
        // A move of zero length must keep the grounded state, or a character standing still would
        // seem to fall.
        mover.Move(Vector3.Zero);
        var standingStill = mover.IsGrounded;
        // Setting the position skips collision. The next move ends at 5 - 0.1 = 4.9 with nothing
        // beneath, and must clear the grounded state left from the floor.
        mover.Transform.Position = new Vector3(0, 5, 0);
        mover.Move(new Vector3(0, -0.1f, 0));

        Assert.True(onFloor);
        Assert.True(standingStill);
        Assert.False(mover.IsGrounded);
        Assert.Equal(4.9f, mover.Transform.Position.Y, 3);
    }

    [Fact]
    public void Bumps_its_head_on_a_low_ceiling()
    {
        var (t, mover) = OnFloor(scene => PhysicsScene.Box(scene, "Ceiling", new Vector3(0, 2.5f, 0), new Vector3(4, 1, 4)));
        using var _ = t;

        var flags = mover.Move(new Vector3(0, 1, 0));

        Assert.Equal(CollisionFlags.Above, flags);
        // The ceiling's underside is at 2.5 - 0.5 = 2, so of the 1 m asked for only 0.2 m is free
        // above the mover's head.
        Assert.Equal(0.2f, mover.Transform.Position.Y, 2);
    }

    [Fact]
    public void Walks_through_triggers_and_ignores_colliders_it_carries()
    {
        var (t, mover) = OnFloor(scene =>
        {
            PhysicsScene.Box(scene, "Zone", new Vector3(0, 1, 2), new Vector3(4, 2, 1), trigger: true);
            // Root 1 is the player, because OnFloor adds it right after the floor.
            PhysicsScene.Box(scene, "Backpack", Vector3.Zero, new Vector3(1, 1, 1)).Transform.SetParent(scene.Roots[1].Transform, keepWorldPose: false);
        });
        using var _ = t;
        // Puts the 1 m cube partly inside the mover's own space, where it would block every step
        // if carried colliders counted as obstacles.
        t.Get("Backpack").Transform.LocalPosition = new Vector3(0, 1, -0.3f);

        Walk(mover, new Vector3(0, 0, 0.1f), 40);

        // The full 40 x 0.1 = 4 m, so neither the zone across the path nor the backpack held the
        // mover back.
        Assert.Equal(4f, mover.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_walker_with_its_body_parts_crossing_ground_it_has_not_crossed_before_allocates_nothing()
    {
        var (t, mover) = OnFloor(scene =>
        {
            // Posts beside the path, so the cells it walks into already hold a still collider.
            for (var x = -16; x <= 16; x += 4) PhysicsScene.Box(scene, $"Post {x}", new Vector3(x, 0.5f, 1.5f), new Vector3(0.2f, 1f, 0.2f));
        });
        using var _ = t;
        for (var i = 0; i < 12; i++)
        {
            var part = PhysicsScene.Sphere(t.Host.Scenes.Active!, $"Part {i}", Vector3.Zero, 0.1f, trigger: true);
            part.Transform.SetParent(mover.Transform, keepWorldPose: false);
            part.Transform.LocalPosition = new Vector3(0f, 0.15f * i, 0f);
        }
        // Starts far to one side: the warm-up covers 8 m to X = -10, and the measured 26 m from
        // there to X = 16 is all new ground.
        mover.Transform.Position = new Vector3(-18f, 0f, 0f);
        // A few metres first, so buffers sized on first use are not counted.
        WalkFrames(t, mover, 80);

        var before = GC.GetAllocatedBytesForCurrentThread();
        WalkFrames(t, mover, 260);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty result: a mover stuck on the way would cross no new ground and
        // might allocate nothing for that reason.
        Assert.Equal(16f, mover.Transform.Position.X, 1);
    }

    private static void WalkFrames(TestHost t, CharacterMover mover, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The host steps after every move, so the engine's own work for the moved body parts
            // is counted along with the move.
            mover.Move(new Vector3(0.1f, -0.05f, 0f));
            t.Step();
        }
    }
}
