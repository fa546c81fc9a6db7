using Strongbox.Engine.Core;
using Strongbox.Game.State;

namespace Strongbox.Game.Frontend.PlayerSelection;

/// <summary>A two-button screen: back to the main menu, on to the first mission.</summary>
public sealed class player_selection : Component
{
    public void backtbtn() => Scenes.Load(SceneNames.MainMenuPlain);

    public void nextbtn() => Scenes.Load(SceneNames.MissionOne);
}
