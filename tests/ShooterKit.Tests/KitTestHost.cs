using Strongbox.Engine.Scenes;
using Strongbox.Engine.Testing;

namespace Strongbox.ShooterKit.Tests;

/// <summary>A test host with the kit's shared parts installed, as a game installs them.</summary>
internal static class KitTestHost
{
    public static TestHost ForScene(Action<Scene> build, Strongbox.Engine.Store.ISettingsStore? store = null, int seed = 1)
    {
        var host = new TestHost(new SceneList().Add(build, "Fixture").WithHostServices(KitServices.Install), store, seed);
        host.LoadScene("Fixture");
        return host;
    }
}
