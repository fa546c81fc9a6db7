using Strongbox.Engine.Core;
using Strongbox.Game.State;

namespace Strongbox.Game.Frontend.LevelSelection;

/// <summary>The start button of the first mission's briefing: the gold train, level 1, into the gameplay scene.</summary>
public sealed class MissionOneLaunch : Component
{
    private GlobalScripts globalScripts = null!;

    protected override void Awake()
    {
        globalScripts = Require<GlobalScripts>();
    }

    public int mode = GameModes.GoldTrain.Number;
    public int levelIndex;

    public void Launch()
    {
        Store.SetInt(StoreKeys.Mode, mode);
        globalScripts.CurrLevelIndex = levelIndex;
        globalScripts.CurrLevelIndex1 = levelIndex + 1;
        Log.Write($"Mission 1 briefing: mode {mode}, level index {levelIndex}");
        Scenes.Load(SceneNames.GamePlay);
    }
}
