using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend;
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

namespace Strongbox.Game.Frontend.LevelSelection;

/// <summary>
/// Shows a button's locked look (a cover with a lock) for as long as the button is not
/// interactable, for screens whose script only switches the button on.
/// </summary>
public sealed class LockedLook : Component
{
    public Button button = null!;
    public GameObject cover = null!;

    protected override void LateUpdate()
    {
        var locked = !button.Interactable;
        if (cover.ActiveSelf != locked) cover.SetActive(locked);
    }
}
