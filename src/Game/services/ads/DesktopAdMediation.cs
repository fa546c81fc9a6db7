using Strongbox.Engine.Core;
using Strongbox.Engine.Events;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Services.Ads;

/// <summary>
/// The ad network on the desktop. Rewarded videos are a sponsor panel drawn in the game;
/// banners, full-screen, native and icon ads draw nothing and only say so in the log. The
/// rating and more-apps links open the https address kept in the store under their keys.
/// </summary>
public sealed class DesktopAdMediation(EngineHost host, IUrlOpener? opener = null) : IAdMediation
{
    public const string RateUsUrlKey = "Ads.RateUsUrl";
    public const string MoreAppsUrlKey = "Ads.MoreAppsUrl";

    private readonly HashSet<int> ready = new();
    private readonly List<int> loads = new();
    private readonly List<int> shows = new();
    private readonly IUrlOpener opener = opener ?? new XdgUrlOpener();

    public Hook RewardedVideoShown { get; } = new("rewarded video shown");

    public Hook RewardedVideoCompleted { get; } = new("rewarded video completed");

    /// <summary>When true a load request makes its placement ready at once; tests switch it off to hold readiness.</summary>
    public bool LoadsMakeReady { get; set; } = true;

    /// <summary>Real seconds a sponsor video runs.</summary>
    public float VideoSeconds { get; set; } = 5f;

    /// <summary>Placements asked to load, in order.</summary>
    public IReadOnlyList<int> LoadRequests => loads;

    /// <summary>Placements whose video was started, in order.</summary>
    public IReadOnlyList<int> ShownVideos => shows;

    /// <summary>The sponsor panel on screen, if any.</summary>
    public RewardedVideoOverlay? Playing { get; private set; }

    public void SetRewardedReady(int placement, bool isReady)
    {
        if (isReady) ready.Add(placement);
        else ready.Remove(placement);
    }

    public bool IsRewardedVideoReady(int placement) => ready.Contains(placement);

    public void LoadRewardedVideo(int placement)
    {
        loads.Add(placement);
        if (LoadsMakeReady) ready.Add(placement);
    }

    public void ShowRewardedVideo(int placement)
    {
        if (!ready.Remove(placement))
        {
            host.Log.Debug.Write($"Ads: no rewarded video ready for placement {placement}");
            return;
        }
        if (Playing.Exists()) Playing.Close();
        shows.Add(placement);
        var go = host.CreateObject("Sponsor Video");
        go.AddComponent<UiRect>();
        go.AddComponent<Canvas>();
        var overlay = go.AddComponent<RewardedVideoOverlay>();
        overlay.Seconds = VideoSeconds;
        overlay.Placement = placement;
        overlay.Finished = watched => Finish(overlay, watched);
        Playing = overlay;
        host.Log.Debug.Write($"Ads: rewarded video of placement {placement} playing");
        RewardedVideoShown.Raise(host.Log);
    }

    public void ShowBanner(int placement) => Note($"banner of placement {placement}");

    public void HideBanner() => Note("banner hidden");

    public void ShowInterstitial(int placement) => Note($"full-screen ad of placement {placement}");

    public void ShowNativeAd(GameObject? panel, int placement) => Note($"native ad of placement {placement} in '{panel?.Name}'");

    public void HideNativeAd(int placement) => Note($"native ad of placement {placement} hidden");

    public void ShowAdIcon(GameObject? icon, int placement) => Note($"icon ad of placement {placement} on '{icon?.Name}'");

    public void HideAdIcon(GameObject? icon, int placement) => Note($"icon ad of placement {placement} hidden from '{icon?.Name}'");

    public void OpenRatingPage() => OpenLink("rating page", RateUsUrlKey);

    public void OpenMoreApps() => OpenLink("more-apps page", MoreAppsUrlKey);

    /// <summary>Only absolute https addresses are opened; anything else in the store is refused.</summary>
    public static Uri? SafeAddress(string? text) =>
        Uri.TryCreate(text?.Trim(), UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host)
            ? uri
            : null;

    private void Finish(RewardedVideoOverlay overlay, bool watched)
    {
        if (Playing == overlay) Playing = null;
        if (!watched) return;
        host.Log.Debug.Write($"Ads: rewarded video of placement {overlay.Placement} watched to its end");
        RewardedVideoCompleted.Raise(host.Log);
    }

    private void OpenLink(string what, string key)
    {
        var text = host.Store.GetString(key);
        if (string.IsNullOrWhiteSpace(text))
        {
            host.Log.Debug.Write($"Ads: no address for the {what} ({key} is empty); nothing opened");
            return;
        }
        if (SafeAddress(text) is not { } address)
        {
            host.Log.Debug.Write($"Ads: the {what} address in {key} is not an absolute https address; nothing opened");
            return;
        }
        try
        {
            opener.Open(address);
            host.Log.Debug.Write($"Ads: opened the {what} {address.AbsoluteUri}");
        }
        catch (Exception ex)
        {
            host.Log.Debug.Write($"Ads: could not open the {what}: {ex.Message}");
        }
    }

    private void Note(string what) => host.Log.Debug.Write($"Ads: {what} (nothing drawn on the desktop)");
}
