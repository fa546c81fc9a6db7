/*
 * Builds the host that the scene tests run on, from the game's own scene list, an in-memory
 * settings store and a recording analytics service. Derived tests seed the store or the run state,
 * call Open, then click and read objects by name through the helpers here.
 */
using Strongbox.Engine.Store;
using Strongbox.Engine.Testing;
using Strongbox.Engine.UI;
using Strongbox.Game.Scenes;
using Strongbox.Game.Services;
using Strongbox.Game.Services.Ads;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Frontend;

/// <summary>A test on the game's real scene list: analytics recorded, the ad facade attached, clicks through real controls.</summary>
public abstract class SceneFlowTest : GameTest
{
    protected readonly MemorySettingsStore store = new();
    protected readonly RecordingAnalyticsService analytics = new();
    protected readonly TestRun testRun = new();
    protected readonly TestHost host;

    protected SceneFlowTest()
    {
        // The store goes to the host and to the analytics alike, so a test's writes and the game's
        // reads meet in one place. Analytics can be swapped only after the host exists, because
        // the service comes from it.
        host = new TestHost(GameScenes.Create().WithHostServices(testRun.Install), store);
        host.Host.Services.Get<CustomAnalytics>().Use(analytics, host.Host.Log, store);
    }

    protected GlobalScripts run => testRun.Scripts;

    protected CorvaneAds Facade => host.Host.Services.Get<CorvaneAds>();

    protected string Active => host.Host.Scenes.ActiveName;

    protected DesktopAdMediation Ads => (DesktopAdMediation)AdMediation.For(host.Host);

    /// <summary>Loads a scene by name and runs its first frame.</summary>
    protected void Open(string scene)
    {
        host.LoadScene(scene);
        host.Step();
    }

    /// <summary>
    /// An object counts as shown only if its parents are active too, so a switched-on child of a
    /// hidden panel gives false.
    /// </summary>
    protected bool Shown(string name) => host.Get(name).ActiveInHierarchy;

    protected string TextOf(string name) => host.Get(name).GetComponent<Text>()!.Value;

    protected void RunUntilScene(string scene, float seconds) => host.RunUntil(() => Active == scene, seconds);

    public override void Dispose()
    {
        store.Dispose();
        base.Dispose();
    }
}
