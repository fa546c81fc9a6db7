/*
 * Checks scripts that move or turn props by running a scene for a set time and comparing the
 * transform with speed multiplied by time. Mover builds a single moving object for the wrap tests,
 * while the spinner test picks its script by type name from a data table. Time is simulated, so
 * distances and angles can be worked out in advance.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Testing;
using Strongbox.Game.Setpieces;

namespace Strongbox.Game.Tests.Setpieces;

public class PropMotionTests
{
    private static TestHost Mover(Vector3 start, float speed, float yawDegrees = 0f) => GameTestHost.ForScene(s =>
    {
        var mover = s.Create<EnvMover>("Scenery");
        mover.Speed = speed;
        mover.Transform.Position = start;
        mover.Transform.Rotation = Rotations.FromEuler(0f, yawDegrees, 0f);
    });

    [Fact]
    public void EnvMover_reaching_1000_wraps_to_minus_1000_in_that_step_keeping_y_and_z()
    {
        using var host = Mover(new Vector3(999.9f, 2f, 3f), speed: 5f);
        host.Step(0.02f); // one physics step of 0.1 units
        var p = host.Get("Scenery").Transform.Position;
        // 999.9 plus 0.1 reaches the limit, and x is then set to -1000 in the same step while y
        // and z keep their values.
        Assert.Equal(new Vector3(-1000f, 2f, 3f), p);
        Assert.Equal(p, host.Get("Scenery").GetComponent<EnvMover>()!.pos);
    }

    [Fact]
    public void EnvMover_moving_the_other_way_is_never_wrapped()
    {
        using var host = Mover(new Vector3(999.9f, 0f, 0f), speed: -5f);
        host.RunFor(2f);
        // 999.9 less 5 units per second for 2 seconds is 989.9.
        Assert.Equal(989.9f, host.Get("Scenery").Transform.Position.X, 2);
    }

    [Fact]
    public void EnvMover_moves_along_its_own_x_but_wraps_on_world_x()
    {
        // Turned 90 degrees about y, its own x axis points down world -z.
        using var host = Mover(new Vector3(0f, 0f, 0f), speed: 5f, yawDegrees: 90f);
        host.RunFor(1f);
        var p = host.Get("Scenery").Transform.Position;
        Assert.Equal(0f, p.X, 3);
        Assert.Equal(-5f, p.Z, 2);

        // Here x is already past 1000 while the motion runs along -z. The wrap must therefore test
        // world x, and z still gains its -0.1 for the step.
        using var past = Mover(new Vector3(1000.5f, 1f, 0f), speed: 5f, yawDegrees: 90f);
        past.Step(0.02f);
        var q = past.Get("Scenery").Transform.Position;
        Assert.Equal(-1000f, q.X);
        Assert.Equal(-0.1f, q.Z, 4);
    }

    /// <summary>
    /// ObjectRotaion gets no speed from its row; it turns 50 degrees about y by itself, so the 0 is
    /// unused.
    /// </summary>
    public static TheoryData<string, float, Vector3> Spinners => new()
    {
        { nameof(TireRotate), 90f, new Vector3(90f, 0f, 0f) },
        { nameof(planetrotate), 30f, new Vector3(0f, 0f, 30f) },
        { nameof(planetrotate), 0f, Vector3.Zero },
        { nameof(ObjectRotaion), 0f, new Vector3(0f, 50f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Spinners))]
    public void Spinners_turn_about_their_own_axis_per_second_of_frame_time(string kind, float speed, Vector3 expectedEuler)
    {
        // A tilted parent shows the turn happens in the object's own axes.
        var tilt = Rotations.FromEuler(0f, 0f, 40f);
        using var host = GameTestHost.ForScene(s =>
        {
            var parent = s.Create("Parent");
            parent.Transform.Rotation = tilt;
            var prop = s.Create("Prop", parent.Transform);
            switch (kind)
            {
                case nameof(TireRotate): prop.AddComponent<TireRotate>().speed = speed; break;
                case nameof(planetrotate): prop.AddComponent<planetrotate>().speed = (int)speed; break;
                default: prop.AddComponent<ObjectRotaion>(); break;
            }
        });
        host.RunFor(1f);
        // The right-hand factor is applied first, so this is the local turn followed by the
        // parent's tilt. Swapping the factors would describe a turn about world axes.
        var expected = tilt * Rotations.FromEuler(expectedEuler);
        Assert.True(Rotations.Angle(expected, host.Get("Prop").Transform.Rotation) < 0.05f,
            $"{kind}: expected {expectedEuler}, got local {host.Get("Prop").Transform.LocalEulerAngles}");
    }

    [Fact]
    public void TireRotate_stands_still_while_the_game_is_frozen()
    {
        using var host = GameTestHost.ForScene(s => s.Create<TireRotate>("Wheel").speed = 90f);
        // With a time scale of 0 each frame lasts 0 scaled seconds, so 90 degrees per second adds
        // nothing although frames still run.
        host.Host.Time.TimeScale = 0f;
        host.RunFor(1f);
        Assert.Equal(Quaternion.Identity, host.Get("Wheel").Transform.Rotation);
    }
}
