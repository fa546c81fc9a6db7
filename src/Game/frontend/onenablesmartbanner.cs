using Strongbox.Engine.Core;
using Strongbox.Game.Services;

namespace Strongbox.Game.Frontend;

/// <summary>When its object goes away: hides its companions and puts up the banner of placement 6.</summary>
#pragma warning disable CS8981 // the scenes know the component by this name
public sealed class onenablesmartbanner : Component
{
    public const int BannerPlacement = 6;

    public GameObject?[] itemsdisable = [];

    protected override void OnDisable()
    {
        for (var i = 0; i < itemsdisable.Length; i++) this.Hide(itemsdisable[i], $"itemsdisable[{i}]");
        CorvaneAds.Instance.ShowSmartBanner(BannerPlacement);
    }
}
#pragma warning restore CS8981
