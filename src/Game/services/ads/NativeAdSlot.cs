using Strongbox.Engine.Core;
using Strongbox.Game.Frontend.Startup;
using Strongbox.Game.Services;

namespace Strongbox.Game.Services.Ads;

/// <summary>A panel that carries a native ad while it is shown.</summary>
public sealed class NativeAdSlot : Component
{
    public int Scene_Index;

    protected override void OnEnable() => CorvaneAds.Instance.ShowNativeAd(GameObject, Scene_Index);

    protected override void OnDisable() => CorvaneAds.Instance.HideNativeAd(Scene_Index);
}
