using Strongbox.Engine.Core;
using Strongbox.Game.Frontend.Startup;
using Strongbox.Game.Outcome;
using Strongbox.Game.Services;
using Strongbox.Game.State;

namespace Strongbox.Game.Services.Ads;

/// <summary>
/// The game's ad facade. Every call reaches the engine's ad network (<see cref="AdMediation"/>)
/// and none of them can fail its caller: a fault is written to the log and the call returns.
/// <para>
/// The facade lives on an object of the running engine; <see cref="Use"/> names that engine
/// (the executable and each test do), and <see cref="Instance"/> finds or makes the facade
/// there. With no engine named it hands out a facade that only logs.
/// </para>
/// </summary>
public sealed class CorvaneAds : Component
{
    public const int RewardCoins = 100;

    private static readonly CorvaneAds Detached = new();
    private static CorvaneAds? current;
    private static EngineHost? boundHost;

    private IAdMediation? mediation;

    public static CorvaneAds Instance =>
        current.Exists() && (boundHost is null || current.Host == boundHost) ? current
        : boundHost is { } host ? For(host)
        : Detached;

    /// <summary>The facade of an engine, made (and kept across scene loads) on first use.</summary>
    public static CorvaneAds For(EngineHost host)
    {
        if (current.Exists() && current.Host == host) return current;
        if (host.FindFirst<CorvaneAds>() is { } found) return current = found;
        var go = host.CreateObject("CorvaneAds");
        host.DontDestroyOnLoad(go);
        return current = go.AddComponent<CorvaneAds>();
    }

    /// <summary>Names the engine the facade works in; null forgets it.</summary>
    public static void Use(EngineHost? host)
    {
        boundHost = host;
        if (current is not null && current.GameObject?.Host != host) current = null;
    }

    /// <summary>The ad network behind this facade; null on the log-only facade.</summary>
    public IAdMediation? Mediation => GameObject is null ? null : mediation ??= AdMediation.For(Host);

    protected override void Awake()
    {
        current = this;
        boundHost ??= Host;
    }

    protected override void OnEnable()
    {
        if (Mediation is not { } m) return;
        m.RewardedVideoShown.Subscribe(this, onRewardedVideoAdShown);
        m.RewardedVideoCompleted.Subscribe(this, onRewardedVideoAdCompleted);
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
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
        foreach (var video in Host.FindAll<RewardedVideo>()) video.onRewardedVideoAdShown();
    });

    /// <summary>
    /// A rewarded video was watched to its end: a coin reward asked for through a scene's coins
    /// button is paid once. Without a <see cref="RewardedVideo"/> in the scene nothing is paid.
    /// </summary>
    public void onRewardedVideoAdCompleted() => Guarded(nameof(onRewardedVideoAdCompleted), _ =>
    {
        var videos = Host.FindAll<RewardedVideo>();
        foreach (var video in videos) video.onRewardedVideoAdCompleted();
        if (videos.Length == 0 || !RewardedVideo.isRewarded) return;
        Coins.AddToStore(Store, RewardCoins);
        RewardedVideo.isRewarded = false;
        Log.Write($"Ads: {RewardCoins} coins paid for a watched video");
    });

    private void Guarded(string operation, Action<IAdMediation> call)
    {
        if (Mediation is not { } m)
        {
            Console.Error.WriteLine($"CorvaneAds.{operation}: no engine is attached to the ad facade; nothing done");
            return;
        }
        try
        {
            call(m);
        }
        catch (Exception ex)
        {
            try { Log.Write($"Ads: {operation} failed: {ex}"); }
            catch (Exception) { /* the log guards its own sinks */ }
        }
    }
}
