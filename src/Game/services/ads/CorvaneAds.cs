using Strongbox.Engine.Core;
using Strongbox.Engine.Events;
using Strongbox.Game.Outcome;
using Strongbox.Game.State;

namespace Strongbox.Game.Services.Ads;

/// <summary>
/// The game's ad facade, one per engine in its registry. Every call reaches the engine's ad
/// network (<see cref="IAdMediation"/>, whichever is registered at the time) and none of them
/// can fail its caller: a fault is written to the log and the call returns.
/// </summary>
public sealed class CorvaneAds(EngineHost host)
{
    public const int RewardCoins = 100;

    // The network whose video events this facade hears; a stand-in swapped in later is heard from its first call.
    private IAdMediation? heard;
    private Subscription? shownSubscription;
    private Subscription? completedSubscription;

    /// <summary>The ad network behind this facade.</summary>
    public IAdMediation Mediation
    {
        get
        {
            var m = host.Services.Get<IAdMediation>();
            if (!ReferenceEquals(m, heard)) Listen(m);
            return m;
        }
    }

    private void Listen(IAdMediation m)
    {
        // The facade is not a script, so it holds its subscriptions itself and lets go of the old
        // network's when another is swapped in.
        shownSubscription?.Dispose();
        completedSubscription?.Dispose();
        heard = m;
        shownSubscription = m.RewardedVideoShown.Subscribe(onRewardedVideoAdShown);
        completedSubscription = m.RewardedVideoCompleted.Subscribe(onRewardedVideoAdCompleted);
    }

    public void RateUs() => Guarded(nameof(RateUs), m => m.OpenRatingPage());

    public void MoreApps() => Guarded(nameof(MoreApps), m => m.OpenMoreApps());

    public void ShowSmartBanner(int Scene_Index) => Guarded(nameof(ShowSmartBanner), m => m.ShowBanner(Scene_Index));

    public void HideBanner() => Guarded(nameof(HideBanner), m => m.HideBanner());

    public void ShowInterstitial(int Scene_Index) => Guarded(nameof(ShowInterstitial), m => m.ShowInterstitial(Scene_Index));

    public void ShowNativeAd(GameObject? nativePanel, int Scene_Index) => Guarded(nameof(ShowNativeAd), m => m.ShowNativeAd(nativePanel, Scene_Index));

    public void HideNativeAd(int Scene_Index) => Guarded(nameof(HideNativeAd), m => m.HideNativeAd(Scene_Index));

    public void ShowAdIcon(GameObject? adIcon, int Scene_Index) => Guarded(nameof(ShowAdIcon), m => m.ShowAdIcon(adIcon, Scene_Index));

    public void HideAdIcon(GameObject? adIcon, int Scene_Index) => Guarded(nameof(HideAdIcon), m => m.HideAdIcon(adIcon, Scene_Index));

    public bool IsRewardedVideoReady(int Scene_Index)
    {
        var isReady = false;
        Guarded(nameof(IsRewardedVideoReady), m => isReady = m.IsRewardedVideoReady(Scene_Index));
        return isReady;
    }

    public void LoadRewardedVideo(int Scene_Index) => Guarded(nameof(LoadRewardedVideo), m => m.LoadRewardedVideo(Scene_Index));

    public void ShowRewardedVideo(int Scene_Index) => Guarded(nameof(ShowRewardedVideo), m => m.ShowRewardedVideo(Scene_Index));

    /// <summary>The network started a rewarded video; the scene's reward buttons hear of it.</summary>
    public void onRewardedVideoAdShown() => Guarded(nameof(onRewardedVideoAdShown), _ =>
    {
        foreach (var video in host.FindAll<RewardedVideo>()) video.onRewardedVideoAdShown();
    });

    /// <summary>
    /// A rewarded video was watched to its end: a coin reward asked for through a scene's coins
    /// button is paid once. Without a <see cref="RewardedVideo"/> in the scene nothing is paid.
    /// </summary>
    public void onRewardedVideoAdCompleted() => Guarded(nameof(onRewardedVideoAdCompleted), _ =>
    {
        var videos = host.FindAll<RewardedVideo>();
        foreach (var video in videos) video.onRewardedVideoAdCompleted();
        var reward = host.Services.Get<RewardedVideoRun>();
        if (videos.Length == 0 || !reward.isRewarded) return;
        Coins.AddToStore(host.Store, RewardCoins);
        reward.isRewarded = false;
        host.Log.Debug.Write($"Ads: {RewardCoins} coins paid for a watched video");
    });

    private void Guarded(string operation, Action<IAdMediation> call)
    {
        try
        {
            call(Mediation);
        }
        catch (Exception ex)
        {
            try { host.Log.Debug.Write($"Ads: {operation} failed: {ex}"); }
            catch (Exception) { /* the log guards its own sinks */ }
        }
    }
}
