/*
 * Checks how objects and components are looked up by name, tag, type and place in the tree, and
 * which lookups see inactive objects. Fixture builds the same tree anew for each test, so one test
 * may destroy or deactivate objects without touching another. Names, tags and markers are repeated
 * on active and inactive objects, so a lookup that ignored activity or tree order would return a
 * different object.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Core;

public sealed class QueryTests
{
    private sealed class Marker : Component;

    private static TestHost Fixture() => TestHost.ForScene(scene =>
    {
        // This inactive Twin is created first and so comes first among the roots; a search that
        // failed to skip it would return it instead of the active Twin under A.
        var hidden = scene.Create("Twin");
        hidden.Tag = "Enemy";
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        var root = scene.Create("Root");
        root.Tag = "Player";
        var a = scene.Create("A", root.Transform);
        a.Tag = "Enemy";
        var b = scene.Create("Twin", a.Transform);
        b.Tag = "Enemy";
        b.AddComponent<Marker>();
        b.AddComponent<Probe>();
        scene.Create("C", root.Transform).Tag = "Enemy";
        var offChild = scene.Create("OffChild", root.Transform);
        offChild.Tag = "Enemy";
        offChild.SetActive(false);
    });

    [Fact]
    public void Finds_by_name_and_tag_only_among_active_objects_in_tree_order()
    {
        using var host = Fixture();
        var twin = host.Find("Twin");
        Assert.NotNull(twin);
        // The parent tells the two Twins apart, since the inactive one is a root.
        Assert.Same(host.Get("A"), twin.Transform.Parent!.GameObject);
        Assert.Null(host.Find("OffChild"));
        Assert.NotNull(host.Get("OffChild"));
        Assert.Null(host.Find("Nobody"));

        Assert.Equal("Root", host.Host.FindWithTag("Player")?.Name);
        Assert.Equal("A", host.Host.FindWithTag("Enemy")?.Name);
        Assert.Null(host.Host.FindWithTag("Nothing"));
        // Five objects carry the tag. The two inactive ones drop out, and Twin comes before C
        // because A's subtree is walked before A's next sibling.
        Assert.Equal(["A", "Twin", "C"], host.Host.FindAllWithTag("Enemy").Select(o => o.Name));
        Assert.Same(twin.GetComponent<Marker>(), host.Host.FindFirst<Marker>());
        Assert.Single(host.Host.FindAll<Marker>());
        Assert.Equal(2, host.Host.FindAll<Marker>(includeInactive: true).Length);
    }

    [Fact]
    public void Finding_skips_what_was_destroyed_or_deactivated()
    {
        using var host = Fixture();
        host.Host.Destroy(host.Get("A"));
        // Destruction takes effect when the frame ends, so Twin can still be found until the step,
        // then goes together with its parent A.
        Assert.NotNull(host.Find("Twin"));
        host.Step();
        Assert.Null(host.Find("Twin"));
        Assert.Null(host.Host.FindFirst<Marker>());

        // With A and Twin gone, C is the last active object with this tag.
        host.Get("C").SetActive(false);
        Assert.Empty(host.Host.FindAllWithTag("Enemy"));
    }

    [Fact]
    public void Components_are_found_on_self_children_and_parents()
    {
        using var host = Fixture();
        var root = host.Get("Root");
        var twin = host.Find("Twin")!;
        var marker = twin.GetComponent<Marker>()!;

        Assert.Same(marker, twin.GetComponent<Marker>());
        // Asking for the base type gives the first script added, which is Marker and not Probe.
        Assert.Same(marker, twin.GetComponent<Component>());
        Assert.Null(root.GetComponent<Marker>());
        Assert.Same(marker, root.GetComponentInChildren<Marker>());
        // The search upward begins at the script's own object.
        Assert.Same(marker, marker.GetComponentInParent<Marker>());
        Assert.Null(root.GetComponentInParent<Marker>());
        Assert.Same(twin.GetComponent<Probe>(), twin.GetComponent<Probe>()!.GetComponentInParent<Probe>());
        // Marker and Probe only: the transform is not counted among the components.
        Assert.Equal(2, twin.GetComponents<Component>().Length);
        Assert.True(twin.TryGetComponent<Probe>(out _));
        Assert.False(root.TryGetComponent<Probe>(out _));

        host.Get("A").SetActive(false);
        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.Same(marker, root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Marker>(includeInactive: true));
    }

    [Fact]
    public void Children_are_reached_by_index_and_name_in_creation_order()
    {
        using var host = Fixture();
        var root = host.Get("Root").Transform;
        Assert.Equal(3, root.ChildCount);
        Assert.Equal(["A", "C", "OffChild"], Enumerable.Range(0, 3).Select(i => root.GetChild(i).GameObject.Name));
        Assert.Same(host.Get("C").Transform, root.Find("C"));
        // Find on a transform looks at direct children, and Twin is a grandchild of Root.
        Assert.Null(root.Find("Twin"));
        Assert.Equal(1, host.Get("C").Transform.SiblingIndex);
        Assert.Throws<ArgumentOutOfRangeException>(() => root.GetChild(3));
    }
}
