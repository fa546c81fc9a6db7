using Strongbox.Engine.Core;
using Strongbox.Engine.Events;

namespace Strongbox.Game.Services.Ads;

/// <summary>
/// The ad network under the facade. Placements are small integers whose meaning is the
/// network's configuration. Requests are fire-and-forget; results come back as hooks raised on
/// the main thread.
/// </summary>
public interface IAdMediation
{
    /// <summary>A rewarded video started playing.</summary>
    Hook RewardedVideoShown { get; }

    /// <summary>A rewarded video was watched to its end.</summary>
    Hook RewardedVideoCompleted { get; }

    bool IsRewardedVideoReady(int placement);

    void LoadRewardedVideo(int placement);

    void ShowRewardedVideo(int placement);

    void ShowBanner(int placement);

    void HideBanner();

    void ShowInterstitial(int placement);

    void ShowNativeAd(GameObject? panel, int placement);

    void HideNativeAd(int placement);

    void ShowAdIcon(GameObject? icon, int placement);

    void HideAdIcon(GameObject? icon, int placement);

    void OpenRatingPage();

    void OpenMoreApps();
}
