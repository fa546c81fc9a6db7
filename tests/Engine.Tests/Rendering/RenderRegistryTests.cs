/*
 * Checks that the host's list of renderers, and its choice of main camera, follow objects as they
 * are enabled, disabled, destroyed or carried across scene loads. Tests change an object through
 * the host and then ask Drawn or Camera.Main what is current. Some changes are checked with no
 * step in between, so those must show at once.
 */
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Rendering;

public sealed class RenderRegistryTests
{
    /// <summary>
    /// Looks renderers up by object name, so names within a test must be distinct or one object
    /// could stand in for another.
    /// </summary>
    private static bool Drawn(TestHost t, string name)
    {
        foreach (var r in t.Host.Render.Renderers)
            if (r.Transform.GameObject.Name == name) return true;
        return false;
    }

    [Fact]
    public void Renderers_are_drawn_exactly_while_enabled_on_active_objects()
    {
        using var t = TestHost.ForScene(s =>
        {
            var parent = s.Create("Crate stack");
            s.Create<MeshRenderer>("Crate", parent.Transform);
            s.Create<SkinnedMeshRenderer>("Body");
            s.Create<MeshRenderer>("Doomed");
        });
        Assert.True(Drawn(t, "Crate"));
        Assert.True(Drawn(t, "Body"));

        // Three different ways to stop being drawn: an inactive parent, a disabled component and a
        // destroyed object. The step runs before the checks so that the destruction has been
        // carried out.
        t.Get("Crate stack").SetActive(false);
        t.Get("Body").GetComponent<SkinnedMeshRenderer>()!.Enabled = false;
        t.Host.Destroy(t.Get("Doomed"));
        t.Step();
        Assert.False(Drawn(t, "Crate"));
        Assert.False(Drawn(t, "Body"));
        Assert.False(Drawn(t, "Doomed"));

        t.Host.FindIncludingInactive("Crate stack")!.SetActive(true);
        Assert.True(Drawn(t, "Crate"));
        // Only the crate is left, since the body is still disabled; a count above one would reveal
        // a stale or doubled entry.
        Assert.Equal(1, t.Host.Render.Renderers.Length);
    }

    [Fact]
    public void An_object_kept_across_loads_is_still_drawn_and_the_old_scene_is_not()
    {
        var list = new SceneList()
            .Add(s =>
            {
                s.Create<MeshRenderer>("Kept");
                s.Create<MeshRenderer>("Left behind");
            }, "First")
            .Add(s => s.Create<MeshRenderer>("Arrival"), "Second");
        using var t = new TestHost(list);
        t.LoadScene("First");
        // Must come before the second load, which would otherwise remove the object with its
        // scene.
        t.Host.DontDestroyOnLoad(t.Get("Kept"));

        t.LoadScene("Second");
        t.Step();
        Assert.True(Drawn(t, "Kept"));
        Assert.True(Drawn(t, "Arrival"));
        Assert.False(Drawn(t, "Left behind"));
    }

    [Fact]
    public void Main_camera_prefers_the_tagged_one_and_follows_enable_and_disable()
    {
        using var t = TestHost.ForScene(s =>
        {
            s.Create<Camera>("Spare");
            var main = s.Create<Camera>("Eye");
            main.GameObject.Tag = "MainCamera";
        });
        var spare = t.Get("Spare").GetComponent<Camera>()!;
        var eye = t.Get("Eye").GetComponent<Camera>()!;
        // The spare camera was created first, so this shows that the tag outweighs creation order.
        Assert.Same(eye, Camera.Main(t.Host));

        t.Get("Eye").SetActive(false);
        Assert.Same(spare, Camera.Main(t.Host));

        spare.Enabled = false;
        // With the tagged camera inactive and the spare disabled there is nothing to fall back on,
        // and the answer is null.
        Assert.Null(Camera.Main(t.Host));

        t.Host.FindIncludingInactive("Eye")!.SetActive(true);
        Assert.Same(eye, Camera.Main(t.Host));
    }
}
