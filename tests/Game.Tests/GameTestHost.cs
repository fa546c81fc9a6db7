using Strongbox.Engine.Scenes;
using Strongbox.Engine.Store;
using Strongbox.Engine.Testing;
using Strongbox.Game.Services;

namespace Strongbox.Game.Tests;

/// <summary>A test host for a fixture scene, with the game's services installed as the game's own scene list does.</summary>
public static class GameTestHost
{
    public static TestHost ForScene(Action<Scene> build, ISettingsStore? store = null, int seed = 1, TestRun? run = null)
    {
        var host = new TestHost(Scenes(new SceneList().Add(build, "Fixture"), run), store, seed);
        host.LoadScene("Fixture");
        return host;
    }

    /// <summary>A fixture's own scene list, made to install what the game installs on every host.</summary>
    public static SceneList Scenes(SceneList list, TestRun? run = null)
    {
        list.WithHostServices(GameServices.Install);
        return run is null ? list : list.WithHostServices(run.Install);
    }
}
