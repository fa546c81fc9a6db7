using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.Game.Services.Ads;

namespace Strongbox.Game.Frontend.MainMenu;

/// <summary>Binds the button on its object to the maker's list of games.</summary>
public sealed class MoreGames : Component
{
    private CorvaneAds ads = null!;

    /// <summary>The button on this object; the builder hands it over.</summary>
    public Button MoreAppsButton = null!;

    protected override void Awake()
    {
        ads = Require<CorvaneAds>();
    }

    protected override void Start()
    {
        MoreAppsButton.OnClick.AddListener(ads.MoreApps);
    }
}
