/*
 * Checks that mouse clicks and key presses still reach a button once an input backend is installed
 * and rebuilds the raw state each frame, instead of the test's state being read directly.
 */
using Strongbox.Engine.Input;
using Strongbox.Engine.Testing;
using Strongbox.Engine.UI;

namespace Strongbox.Engine.Tests.UI;

public sealed class InputWiringTests
{
    [Fact]
    public void Clicks_and_keys_reach_the_interface_through_an_installed_input_backend()
    {
        var clicks = 0;
        using var host = TestHost.ForScene(scene =>
        {
            var canvas = scene.CreateCanvas("Canvas");
            canvas.CreateButton("Go", "Go", () => clicks++).Place(UiAnchor.Center, default, new(200, 60));
        });
        _ = host.Input; // a backend now rebuilds the raw state every frame
        host.Step();

        host.Click("Go");
        Assert.Equal(1, clicks);

        // Tab focuses the only button and Enter then presses it.
        host.PressKey(Key.Tab);
        host.PressKey(Key.Enter);
        Assert.Equal(2, clicks);
    }
}
