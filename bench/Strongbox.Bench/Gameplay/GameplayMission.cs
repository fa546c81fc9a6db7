using Strongbox.Engine.Core;
using Strongbox.Engine.Testing;
using Strongbox.Game.Mission;
using Strongbox.Game.Scenes;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Bench.Gameplay;

/// <summary>A running mission of the real gameplay scene, optionally stripped down to the level being played.</summary>
public static class GameplayMission
{
    public const int Mode = 5;
    public const int Level = 17;

    /// <summary>Loads the scene for the mode and level and runs its first frame; nothing more.</summary>
    public static TestHost LoadToFirstFrame()
    {
        var host = new TestHost(GameScenes.Create());
        host.Store.SetInt(StoreKeys.Mode, Mode);
        host.Store.SetInt(StoreKeys.Tutorial, 1);
        host.Host.Services.Get<GlobalScripts>().CurrLevelIndex = Level;
        host.LoadScene(GameScenes.Create().Find(SceneNames.GamePlay)!.Names[0]);
        host.Step();
        return host;
    }

    /// <summary>Started through the briefing, the player made unhurtable, and warmed up for two seconds.</summary>
    /// <param name="onlyActiveLevel">Destroys every level root but the one being played before the warm-up.</param>
    public static TestHost Running(bool onlyActiveLevel)
    {
        var host = LoadToFirstFrame();
        host.Click("Start Button");
        host.Host.FindWithTag("Player")!.GetComponent<FpsPlayer>()!.Invulnerable = true;
        // The countdown holds, so the mission neither times out nor ends during a long measurement.
        host.Host.FindFirst<TimeController>()!.isGamePaused = true;
        if (onlyActiveLevel) RemoveSleepingLevels(host.Host);
        host.RunFor(2f);
        return host;
    }

    private static void RemoveSleepingLevels(EngineHost host)
    {
        var m = host.Scenes.Active!.Services.Get<WR_LevelManger>();
        GameObject[][] all = [m.ActiveLevels1, m.ActiveLevels2, m.ActiveLevels3, m.ActiveLevels4, m.ActiveLevelsMix];
        foreach (var roots in all)
            foreach (var root in roots)
                if (!root.ActiveSelf) host.Destroy(root);
    }
}
