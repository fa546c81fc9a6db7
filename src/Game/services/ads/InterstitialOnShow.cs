using Strongbox.Engine.Core;

namespace Strongbox.Game.Services;

/// <summary>Asks for a full-screen ad of its placement each time its panel comes up.</summary>
public sealed class InterstitialOnShow : Component
{
    public int Scene_Index;

    protected override void OnEnable() => CorvaneAds.Instance.ShowInterstitial(Scene_Index);
}
