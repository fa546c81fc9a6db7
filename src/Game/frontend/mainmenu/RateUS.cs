/*
 * Makes a click on the button of its own object call the ads service's RateUs; Awake finds the
 * service and the button, and Start connects them.
 */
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

/// <summary>Binds the button on its object to the rating page.</summary>
public sealed class RateUS : Component
{
    private CorvaneAds ads = null!;

    public Button RateUSButton = null!;

    protected override void Awake()
    {
        ads = Require<CorvaneAds>();
        // This replaces whatever was assigned to the field with the button found on the same
        // object, and stops with a clear message when there is none, before Start would use it.
        RateUSButton = GetComponent<Button>() ?? throw new InvalidOperationException($"RateUS on '{Name}' needs a button on its own object.");
    }

    protected override void Start()
    {
        RateUSButton.OnClick.AddListener(ads.RateUs);
    }
}
