using Strongbox.Engine.Core;
using Strongbox.Game.Frontend;
using Strongbox.Game.Frontend.LevelSelection;
using Strongbox.Game.Frontend.MainMenu;
using Strongbox.Game.Frontend.ModeSelection;
using Strongbox.Game.Frontend.Shop;
using Strongbox.Game.Frontend.Startup;
using Strongbox.Game.State;

namespace Strongbox.Game.Frontend.PlayerSelection;

/// <summary>A two-button screen: back to the main menu, on to the first mission.</summary>
public sealed class player_selection : Component
{
    public void backtbtn() => Scenes.Load(SceneNames.MainMenuPlain);

    public void nextbtn() => Scenes.Load(SceneNames.MissionOne);
}
