/*
 * Gives front-end tests a running engine around one fixture scene. A test calls Start with a scene
 * builder, then clicks through host and reads the results from store, analytics and the run's
 * scripts. The members that go through host work only after Start has set it.
 */
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Store;
using Strongbox.Engine.Testing;
using Strongbox.Game.Services;
using Strongbox.Game.Services.Ads;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Frontend;

/// <summary>A front-end test: one engine, analytics recorded, the ad facade attached to it.</summary>
public abstract class FrontEndTest : GameTest
{
    protected readonly MemorySettingsStore store = new();
    protected readonly RecordingAnalyticsService analytics = new();
    protected readonly TestRun testRun = new();
    protected TestHost host = null!;

    /// <summary>Names the fixture's other scenes answer to, so loads can be seen to land.</summary>
    protected static readonly string[] OtherScenes =
    [
        SceneNames.MainMenu, SceneNames.MainMenuPlain, SceneNames.WeaponShop, SceneNames.WeaponShopPlain,
        SceneNames.GamePlay, SceneNames.GamePlayPlain, SceneNames.Training, SceneNames.MissionOne,
    ];

    protected TestHost Start(Action<Scene> build, string name = "Fixture")
    {
        var list = new SceneList().Add(_ => { }, "Boot").Add(build, name);
        // The scene under test is left out here so that its name is registered only once and leads
        // to the fixture.
        foreach (var other in OtherScenes)
            if (other != name) list.Add(scene => scene.Create("Landed in " + other), other);
        host = new TestHost(GameTestHost.Scenes(list, testRun), store);
        // The recorder must be attached before the scene loads, or events sent while it loads
        // would be missed.
        host.Host.Services.Get<CustomAnalytics>().Use(analytics, host.Host.Log, store);
        host.LoadScene(name);
        host.Step();
        return host;
    }

    protected GlobalScripts run => testRun.Scripts;

    protected CorvaneAds Facade => host.Host.Services.Get<CorvaneAds>();

    protected DesktopAdMediation Ads => (DesktopAdMediation)AdMediation.For(host.Host);

    protected string ActiveScene => host.Host.Scenes.ActiveName;

    public override void Dispose()
    {
        // The host is null if a test never called Start. It goes before the store because it was
        // built on it.
        host?.Dispose();
        store.Dispose();
        base.Dispose();
    }
}
