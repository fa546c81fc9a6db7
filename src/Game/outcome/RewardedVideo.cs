using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.Game.Services.Ads;

namespace Strongbox.Game.Outcome;

/// <summary>
/// Behind the buttons that ask for a rewarded video: keeps one preloaded, starts the first
/// placement that has one ready, and marks a coin reward as pending for the coins button. The
/// ad facade pays the reward when the network reports the video watched.
/// </summary>
public sealed class RewardedVideo : Component
{
    public const int FirstPlacement = 1;
    public const int FallbackPlacement = 0;

    public Button? ExchnageCoinsButton;

    public Button? FreeTurnButton;

    private CorvaneAds ads = null!;
    private RewardedVideoRun run = null!;

    /// <summary>Placement of the last video started; kept by the engine across scene loads.</summary>
    public int RewardNo { get => run.RewardNo; set => run.RewardNo = value; }

    /// <summary>A coin reward waits for the next rewarded video watched to its end, in whichever scene.</summary>
    public bool isRewarded { get => run.isRewarded; set => run.isRewarded = value; }

    // Asking the facade for its network makes it listen, so it hears the end of any video started here.
    private IAdMediation Service => ads.Mediation;

    protected override void Awake()
    {
        ads = Require<CorvaneAds>();
        run = Require<RewardedVideoRun>();
    }

    protected override void OnEnable()
    {
        RewardNo = 0;
        Service.LoadRewardedVideo(FirstPlacement);
    }

    public void OnShowRewardedVideo() => ShowSequence();

    public void OnShowRewardedVideoCoins()
    {
        isRewarded = true;
        ShowSequence();
    }

    public void onRewardedVideoAdShown() => Log.Write("Native Callabcks onRewardedVideoAdShown");

    public void onRewardedVideoAdCompleted() => Log.Write("Native Callabcks onRewardedVideoAdCompleted");

    private void ShowSequence()
    {
        var service = Service;
        if (!service.IsRewardedVideoReady(FirstPlacement))
        {
            service.LoadRewardedVideo(FirstPlacement);
        }
        else if (!service.IsRewardedVideoReady(FallbackPlacement))
        {
            service.LoadRewardedVideo(FallbackPlacement);
            RewardNo = FallbackPlacement;
        }

        if (service.IsRewardedVideoReady(FirstPlacement))
        {
            service.ShowRewardedVideo(FirstPlacement);
            RewardNo = FirstPlacement;
        }
        else if (service.IsRewardedVideoReady(FallbackPlacement))
        {
            service.ShowRewardedVideo(FallbackPlacement);
            RewardNo = FallbackPlacement;
        }
    }
}
