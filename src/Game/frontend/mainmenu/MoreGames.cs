using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend;
using Strongbox.Game.Frontend.LevelSelection;
using Strongbox.Game.Frontend.ModeSelection;
using Strongbox.Game.Frontend.PlayerSelection;
using Strongbox.Game.Frontend.Shop;
using Strongbox.Game.Frontend.Startup;
using Strongbox.Game.Services;
using Strongbox.Game.Services.Ads;

namespace Strongbox.Game.Frontend.MainMenu;

/// <summary>Binds the button on its object to the maker's list of games.</summary>
public sealed class MoreGames : Component
{
    private CorvaneAds ads = null!;

    public Button MoreAppsButton = null!;

    protected override void Awake()
    {
        ads = Require<CorvaneAds>();
        MoreAppsButton = GetComponent<Button>() ?? throw new InvalidOperationException($"MoreGames on '{Name}' needs a button on its own object.");
    }

    protected override void Start()
    {
        MoreAppsButton.OnClick.AddListener(ads.MoreApps);
    }
}
