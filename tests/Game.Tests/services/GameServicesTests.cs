/*
 * Checks how the game's services attach to an engine built from the game's scene list: two hosts
 * must not share them, a scene load must not replace the run state, and a script that lacks one
 * must name it in the log. The first test walks the Parts table, so a service is covered there
 * only once it has an entry.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Testing;
using Strongbox.Game.Frontend;
using Strongbox.Game.Outcome;
using Strongbox.Game.Scenes;
using Strongbox.Game.Services.Ads;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Hooks;

namespace Strongbox.Game.Tests.Services;

public sealed class GameServicesTests
{
    [Fact]
    public void Every_engine_on_the_games_scene_list_gets_its_own_run_state_gateway_and_ads()
    {
        using var one = new TestHost(GameScenes.Create());
        // Both hosts are alive together, so a service kept in a static field would come back as
        // the same object from each and fail.
        using var two = new TestHost(GameScenes.Create());

        foreach (var take in Parts)
        {
            var a = take(one.Host);
            Assert.NotNull(a);
            Assert.NotSame(a, take(two.Host));
        }
    }

    [Fact]
    public void The_run_state_outlives_scene_loads_on_its_engine()
    {
        using var host = new TestHost(GameScenes.Create());
        var run = host.Host.Services.Get<GlobalScripts>();
        // Written before both loads, so a replaced object fails the first assertion below and a
        // reset one fails the second.
        run.CurrLevelIndex = 4;

        host.LoadScene(SceneNames.MainMenu);
        host.LoadScene(SceneNames.Training);

        Assert.Same(run, host.Host.Services.Get<GlobalScripts>());
        Assert.Equal(4, run.CurrLevelIndex);
    }

    [Fact]
    public void A_script_on_a_host_without_the_games_services_is_named_with_what_it_lacks()
    {
        // This list bypasses GameScenes.Create, so the script starts on a host where no CorvaneAds
        // has been registered.
        using var host = new TestHost(new Engine.Scenes.SceneList().Add(s => s.Create<RewardedVideo>("Rewards"), "Bare"));

        host.LoadScene("Bare");

        Assert.Contains(host.LogLines, l => l.Contains("RewardedVideo on 'Rewards' needs a CorvaneAds", StringComparison.Ordinal));
    }

    private static readonly Func<EngineHost, object>[] Parts =
    [
        h => h.Services.Get<GlobalScripts>(),
        h => h.Services.Get<CustomAnalytics>(),
        h => h.Services.Get<IAdMediation>(),
        h => h.Services.Get<CorvaneAds>(),
        h => h.Services.Get<RewardedVideoRun>(),
        h => h.Services.Get<FrontEndRun>(),
        h => KitHooks.For(h),
    ];
}
