/*
 * Checks that the frame loop counts a script once per per-frame callback its type really
 * overrides, inherited overrides included, by building one object of each kind and reading the
 * host's count after a step.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Core;

public sealed class CallbackVisitTests
{
    private class LateOnly : Component
    {
        protected internal override void LateUpdate() { }
    }

    private sealed class InheritsLate : LateOnly;

    private sealed class Data : Component
    {
        public int Value { get; set; }
    }

    private sealed class Hides : Component
    {
        // Not an override: the engine's Update slot is still the empty one.
        public new void Update() { }
    }

    [Fact]
    public void The_loop_visits_a_script_only_for_the_per_frame_callbacks_its_type_overrides()
    {
        using var host = TestHost.ForScene(scene =>
        {
            scene.Create<Probe>("All four");
            scene.Create<LateOnly>("Late");
            scene.Create<InheritsLate>("Inherited late");
            scene.Create<Data>("Data");
            scene.Create<Hides>("Hiding");
        });
        host.Step();

        // Probe overrides four, LateOnly one and InheritsLate inherits one; Data and Hides add
        // nothing, so 6.
        Assert.Equal(4 + 1 + 1, host.Host.UpdatingComponentCount);
    }
}
