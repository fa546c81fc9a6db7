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
/// A menu scene reached from a frozen mission dialog (its weapons button leaves the game clock
/// at 0) lets time run again, so its turntables turn; the loading bar sets its own pace later.
/// </summary>
public sealed class ThawTime : Component
{
    protected override void Start()
    {
        if (Time.TimeScale == 0f) Time.TimeScale = 1f;
    }
}
