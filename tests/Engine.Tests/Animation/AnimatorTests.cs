/*
 * Drives an Animator through real frames of a small test scene and checks which state is current
 * and where its clip or callback has put the child. States and transitions are set up while the
 * scene is built; the tests then run time and set bools, and read the result from CurrentStateName
 * and the body's local position.
 */
using System.Numerics;
using Strongbox.Engine.Animation;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    [Fact]
    public void Bool_parameters_drive_transitions_and_each_state_poses_its_children()
    {
        using var t = TestHost.ForScene(s =>
        {
            var actor = s.Create("Actor");
            s.Create("Body", actor.Transform);
            var anim = actor.AddComponent<Animator>();
            // A state can be a callback instead of a clip; it gets the time spent in the state, so
            // after 0.5 s the body stands at Z 0.5.
            anim.AddState("Run", (a, time) => a.Transform.Find("Body")!.LocalPosition = new Vector3(0f, 0f, time));
            anim.AddState("Jump", new AnimationClip("jump").Position("Body", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 2f, 0f))));
            anim.AddTransition("Run", "Jump", ("Jump", true));
            anim.AddTransition("Jump", "Run", ("Jump", false));
        });
        var animator = t.Get("Actor").GetComponent<Animator>()!;
        var body = t.Get("Body").Transform;

        t.RunFor(0.5f);
        Assert.Equal("Run", animator.CurrentStateName);
        Assert.Equal(0.5f, body.LocalPosition.Z, 2);
        Assert.False(animator.GetBool("Jump"));       // never set reads false

        animator.SetBool("Jump", true);
        t.RunFor(0.25f);
        Assert.Equal("Jump", animator.CurrentStateName);
        // The clip rises 2 units in 0.5 s, so 0.25 s gives Y 1; one decimal leaves room for a
        // frame of drift.
        Assert.Equal(1f, body.LocalPosition.Y, 1);

        // Time scale 0 freezes the pose.
        t.Host.Time.TimeScale = 0f;
        t.RunFor(1f);
        Assert.Equal(1f, body.LocalPosition.Y, 1);

        t.Host.Time.TimeScale = 1f;
        animator.SetBool("Jump", false);
        t.Step();
        Assert.Equal("Run", animator.CurrentStateName);
    }

    [Fact]
    public void An_exit_time_waits_for_the_clip_to_finish()
    {
        using var t = TestHost.ForScene(s =>
        {
            var anim = s.Create<Animator>("Actor");
            anim.AddState("Wave", new AnimationClip("wave").Rotation("", (0f, Vector3.Zero), (1f, new Vector3(0f, 90f, 0f))));
            anim.AddState("Idle", (_, _) => { });
            anim.AddTransition("Wave", "Idle").ExitTime = 1f;
        });
        // The transition has no bool condition, so only the exit time holds it back: at 0.9 s the
        // 1 s clip is unfinished, at 1.1 s it is over.
        var animator = t.Get("Actor").GetComponent<Animator>()!;
        t.RunFor(0.9f);
        Assert.Equal("Wave", animator.CurrentStateName);
        t.RunFor(0.2f);
        Assert.Equal("Idle", animator.CurrentStateName);
    }
}
