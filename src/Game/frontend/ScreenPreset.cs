using Strongbox.Engine.Core;
using Strongbox.Game.Frontend.LevelSelection;
using Strongbox.Game.Frontend.MainMenu;
using Strongbox.Game.Frontend.ModeSelection;
using Strongbox.Game.Frontend.PlayerSelection;
using Strongbox.Game.Frontend.Shop;
using Strongbox.Game.Frontend.Startup;
using Strongbox.Game.Gameplay;
using Strongbox.Game.Options;
using Strongbox.Game.Scenes;
using Strongbox.Game.Showcases;
using Strongbox.Game.Training;

namespace Strongbox.Game.Frontend;

/// <summary>
/// Opens a screen the way a player would, right after the scene has started, so a named
/// variant of a scene ("WR_MainMenu_Modes") comes up on that screen for screenshots.
/// </summary>
public sealed class ScreenPreset : Component
{
    private bool done;

    public Action? Apply { get; set; }

    protected override void Update()
    {
        if (done) return;
        done = true;
        Apply?.Invoke();
    }
}
