/*
 * Checks when destroyed objects go away, in which order their scripts hear of it, and that later
 * calls on them do no harm. Probe scripts log their callbacks, and the tests compare that log with
 * the state of the objects. Destroy only marks its target, so a frame has to run before the effect
 * is seen.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Core;

public sealed class DestroyTests
{
    /// <summary>
    /// Only Parent logs its per-frame callbacks; Sleeper is inactive from the start, to show what
    /// happens to objects that never woke.
    /// </summary>
    private static TestHost Fixture() => TestHost.ForScene(scene =>
    {
        var parent = scene.Create<Probe>("Parent");
        parent.RecordFrames = true;
        scene.Create<Probe>("Child", parent.Transform);
        var sleeper = scene.Create<Probe>("Sleeper", parent.Transform);
        sleeper.GameObject.SetActive(false);
    });

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_for_the_object_its_children_and_scripts()
    {
        using var host = Fixture();
        var parent = host.Get("Parent");
        var child = host.Get("Child");
        var sleeper = host.Get("Sleeper");
        var script = child.GetComponent<Probe>()!;
        var sleeping = sleeper.GetComponent<Probe>()!;
        parent.GetComponent<Probe>()!.Hook = (p, what) =>
        {
            if (what == "Update") p.Destroy(p.GameObject);
        };
        var from = host.LogLines.Count;

        host.Step();

        // Parent finishes its frame after asking for destruction. All OnDisable calls come before
        // the first OnDestroy, parent before child, and Sleeper gets neither. FixedUpdate is left
        // out because its count depends on the frame length.
        Assert.Equal(
            ["Parent.Update", "Parent.LateUpdate", "Parent.OnGUI", "Parent.OnDisable", "Child.OnDisable", "Parent.OnDestroy", "Child.OnDestroy"],
            host.Since(from).Where(l => !l.EndsWith(".FixedUpdate", StringComparison.Ordinal)));
        foreach (EngineObject gone in new EngineObject[] { parent, child, sleeper, script, sleeping })
        {
            Assert.False(gone.IsAlive);
            Assert.False(gone.Exists());
        }
        Assert.Null(host.Find("Parent"));
        Assert.Empty(host.Host.Scenes.Active!.Roots);
        Assert.Equal(0, host.Host.UpdatingComponentCount);
        // Destroying an object that is already gone must pass quietly, also through the next
        // frame.
        host.Host.Destroy(parent);
        host.Step();
    }

    /// <summary>
    /// The 0.5 s delay runs on scaled time: at scale 0.5 it takes 1 s of real time, and at scale 0
    /// it never comes due.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.45f, true)]
    [InlineData(1f, 0.55f, false)]
    [InlineData(0.5f, 0.95f, true)]
    [InlineData(0.5f, 1.05f, false)]
    [InlineData(0f, 5f, true)]
    public void Destroy_after_a_delay_waits_scaled_seconds(float timeScale, float realSeconds, bool alive)
    {
        using var host = Fixture();
        var child = host.Get("Child");
        host.Host.Time.TimeScale = timeScale;
        host.Host.Destroy(child, 0.5f);

        host.RunFor(realSeconds);

        Assert.Equal(alive, child.Exists());
        Assert.Equal(alive ? 0 : 1, host.CountLogged("Child.OnDestroy"));
        Assert.True(host.Get("Parent").Exists());
    }

    [Fact]
    public void Destroying_a_script_twice_or_a_null_reference_is_harmless()
    {
        using var host = Fixture();
        var script = host.Get("Child").GetComponent<Probe>()!;
        // Two requests in one frame and one after the script is gone must still give a single
        // OnDestroy, and the object itself stays.
        host.Host.Destroy(script);
        host.Host.Destroy(script);
        host.Host.Destroy(null);
        host.Step();
        host.Host.Destroy(script);
        host.Step();
        Assert.Equal(1, host.CountLogged("Child.OnDestroy"));
        Assert.True(host.Get("Child").Exists());
        Assert.Null(host.Get("Child").GetComponent<Probe>());
    }
}
