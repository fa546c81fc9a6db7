using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.Game.Services;

namespace Strongbox.Game.Frontend;

/// <summary>Binds the button on its object to the maker's list of games.</summary>
public sealed class MoreGames : Component
{
    public Button? MoreAppsButton;

    protected override void Start()
    {
        MoreAppsButton = GetComponent<Button>();
        var ads = CorvaneAds.Instance;
        this.Need(MoreAppsButton).OnClick.AddListener(ads.MoreApps);
    }
}
