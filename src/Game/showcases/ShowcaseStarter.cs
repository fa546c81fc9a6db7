using Strongbox.Engine.Core;
using Strongbox.Game.Outcome;

namespace Strongbox.Game.Showcases;

/// <summary>For the showcase: skips the briefing, so play (and the set piece) runs from the first frame.</summary>
public sealed class ShowcaseStarter : Component
{
    public WR_GameDialogs? Dialogs;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        if (Dialogs is null) return;
        Dialogs.missionPanel?.SetActive(false);
        Dialogs.HeaderThingsCanvas?.SetActive(true);
        Dialogs.PauseBtn?.SetActive(true);
    }
}
