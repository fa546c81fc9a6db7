using Strongbox.Engine.Core;
using Strongbox.Game.Services.Ads;

namespace Strongbox.Game.Frontend.MainMenu;

/// <summary>When its object goes away: hides its companions and puts up the banner of placement 6.</summary>
#pragma warning disable CS8981 // the scenes know the component by this name
public sealed class onenablesmartbanner : Component
{
    private CorvaneAds ads = null!;

    protected override void Awake()
    {
        ads = Require<CorvaneAds>();
    }

    public const int BannerPlacement = 6;

    public GameObject[] itemsdisable = [];

    protected override void OnDisable()
    {
        foreach (var item in itemsdisable) item.SetActive(false);
        ads.ShowSmartBanner(BannerPlacement);
    }
}
#pragma warning restore CS8981
