/*
 * Checks that the kit's shared parts belong to a host and have to be installed on it. A lookup on
 * a host without them throws and names the part, and two installed hosts share neither hooks nor
 * markers.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Hooks;
using Strongbox.ShooterKit.Minimap;

namespace Strongbox.ShooterKit.Tests;

public sealed class KitServicesTests
{
    [Fact]
    public void A_host_without_the_kit_installed_fails_at_first_use_naming_the_part_and_nothing_is_made_on_demand()
    {
        // Built directly and not through KitTestHost, so the kit's install step never runs.
        using var bare = new TestHost(new SceneList().Add(_ => { }, "Fixture"));

        var missing = Assert.Throws<MissingServiceException>(() => KitHooks.For(bare.Host));

        Assert.Contains("KitHooks", missing.Message);
        // The failed lookup must not have registered a part as a side effect.
        Assert.False(bare.Host.Services.TryGet<KitHooks>(out _));
    }

    [Fact]
    public void Each_installed_host_has_its_own_hooks_and_markers()
    {
        using var one = KitTestHost.ForScene(s => s.Create<MinimapMarker>("Marker"));
        using var two = KitTestHost.ForScene(_ => { });

        Assert.NotSame(KitHooks.For(one.Host), KitHooks.For(two.Host));
        Assert.Single(MinimapRegistry.For(one.Host).Markers);
        Assert.Empty(MinimapRegistry.For(two.Host).Markers);
    }
}
