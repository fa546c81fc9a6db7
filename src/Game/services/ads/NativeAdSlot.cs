using Strongbox.Engine.Core;

namespace Strongbox.Game.Services.Ads;

/// <summary>A panel that carries a native ad while it is shown.</summary>
public sealed class NativeAdSlot : Component
{
    private CorvaneAds ads = null!;

    protected override void Awake()
    {
        ads = Require<CorvaneAds>();
    }

    public int Scene_Index;

    protected override void OnEnable() => ads.ShowNativeAd(GameObject, Scene_Index);

    protected override void OnDisable() => ads.HideNativeAd(Scene_Index);
}
