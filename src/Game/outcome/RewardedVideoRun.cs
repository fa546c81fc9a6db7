namespace Strongbox.Game.Outcome;

/// <summary>
/// What the rewarded-video buttons keep across scene loads, one per engine: a coins request
/// stays pending until a video completes in any scene that has the buttons.
/// </summary>
public sealed class RewardedVideoRun
{
    /// <summary>Placement of the last video started.</summary>
    public int RewardNo;

    /// <summary>A coin reward waits for the next rewarded video watched to its end.</summary>
    public bool isRewarded;
}
