using Strongbox.Engine.Core;

namespace Strongbox.Game.Services;

/// <summary>A panel that carries a native ad while it is shown.</summary>
public sealed class NativeAdSlot : Component
{
    public int Scene_Index;

    protected override void OnEnable() => CorvaneAds.Instance.ShowNativeAd(GameObject, Scene_Index);

    protected override void OnDisable() => CorvaneAds.Instance.HideNativeAd(Scene_Index);
}
