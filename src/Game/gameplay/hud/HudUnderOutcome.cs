using Strongbox.Engine.Core;
using Strongbox.Game.Outcome;

namespace Strongbox.Game.Gameplay.Hud;

/// <summary>
/// The mission is over once an outcome panel is up, and the HUD under its shade only gets in
/// the way: on a narrow window at a large HUD scale the panel's ad strip would lie over the
/// health bar. The HUD goes while the panel shows and comes back if it closes.
/// </summary>
public sealed class HudUnderOutcome : Component
{
    public GameObject Hud = null!;
    public WR_GameDialogs Dialogs = null!;

    private bool hidden;

    protected override void LateUpdate()
    {
        var outcome = Shown(Dialogs.successPanel) || Shown(Dialogs.failedPanel);
        if (outcome && Hud.ActiveSelf)
        {
            Hud.SetActive(false);
            hidden = true;
        }
        else if (!outcome && hidden)
        {
            hidden = false;
            Hud.SetActive(true);
        }
    }

    private static bool Shown(GameObject? panel) => panel.Exists() && panel.ActiveInHierarchy;
}
