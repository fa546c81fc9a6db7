/*
 * Tests how services are found by type, in a scene's registry backed by the host's. RunState
 * stands for a service that lives with the host, Controller for one registered by a scene's
 * builder, and Needy for a script that requires a Controller as it wakes. The tests follow these
 * through scene changes, a missing service, creation order and destruction.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Core;

public sealed class ServiceRegistryTests
{
    private sealed class RunState;

    private sealed class Controller : Component;

    private sealed class Needy : Component
    {
        public Controller? Resolved;

        protected internal override void Awake() => Resolved = Require<Controller>();
    }

    [Fact]
    public void A_scene_sees_its_own_and_the_hosts_services_and_a_new_scene_starts_without_the_old_ones()
    {
        var run = new RunState();
        Controller? first = null;
        // Only scene A registers a Controller, while the run state goes to the host, so loading B
        // shows which of the two survives.
        var list = new SceneList()
            .Add(s => first = s.Services.Add(s.Create<Controller>("Controller")), "A")
            .Add(s => s.Create("Empty"), "B")
            .WithHostServices(h => h.Services.Add(run));
        using var host = new TestHost(list);

        host.LoadScene("A");
        var a = host.Host.Scenes.Active!;
        Assert.Same(run, a.Services.Get<RunState>());
        Assert.Same(first, a.Services.Get<Controller>());

        host.LoadScene("B");
        var b = host.Host.Scenes.Active!;
        Assert.Same(run, b.Services.Get<RunState>());
        Assert.False(b.Services.TryGet<Controller>(out _));
        // A scene's service must not leak up into the host's registry, where later scenes would
        // find it.
        Assert.Null(host.Host.Services.Find<Controller>());
    }

    [Fact]
    public void A_missing_service_fails_when_the_script_wakes_naming_the_script_its_object_and_the_type()
    {
        using var host = TestHost.ForScene(s => s.Create<Needy>("Radio Operator"));

        // The failed Require ends Awake before the assignment, yet the object stays in the scene
        // and the error reaches the log.
        Assert.Null(host.Get("Radio Operator").GetComponent<Needy>()!.Resolved);
        Assert.Contains(host.LogLines, l => l.Contains("Needy on 'Radio Operator' needs a Controller, and the scene 'Fixture' has none.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_script_resolves_a_controller_the_builder_registered_whatever_their_order_in_the_tree()
    {
        using var host = TestHost.ForScene(s =>
        {
            s.Create<Needy>("First");
            // Registered after Needy was created, so the lookup succeeds only because scripts wake
            // once the builder has finished.
            s.Services.Add(s.Create<Controller>("Later"));
        });

        Assert.Same(host.Get("Later").GetComponent<Controller>(), host.Get("First").GetComponent<Needy>()!.Resolved);
    }

    [Fact]
    public void A_destroyed_controller_reads_as_missing_and_a_second_of_one_type_is_refused()
    {
        using var host = TestHost.ForScene(s => s.Services.Add(s.Create<Controller>("Controller")));
        var services = host.Host.Scenes.Active!.Services;
        var controller = services.Get<Controller>();

        // The second Controller exists in the scene but is not registered, so it must not take the
        // first one's place once that is destroyed.
        Assert.Throws<InvalidOperationException>(() => services.Add(host.Host.Scenes.Active!.Create<Controller>("Second")));
        controller.Destroy(controller.GameObject);
        host.Step();

        Assert.False(services.TryGet<Controller>(out _));
        var missing = Assert.Throws<MissingServiceException>(() => services.Get<Controller>());
        Assert.Equal("No Controller is registered with the scene 'Fixture'.", missing.Message);
    }
}
