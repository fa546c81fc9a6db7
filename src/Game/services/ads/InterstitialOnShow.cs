using Strongbox.Engine.Core;

namespace Strongbox.Game.Services.Ads;

/// <summary>Asks for a full-screen ad of its placement each time its panel comes up.</summary>
public sealed class InterstitialOnShow : Component
{
    private CorvaneAds ads = null!;

    protected override void Awake()
    {
        ads = Require<CorvaneAds>();
    }

    public int Scene_Index;

    protected override void OnEnable() => ads.ShowInterstitial(Scene_Index);
}
