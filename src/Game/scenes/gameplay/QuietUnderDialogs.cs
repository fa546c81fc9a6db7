using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.Game.Outcome;

namespace Strongbox.Game.Scenes.Gameplay;

/// <summary>
/// Keeps a canvas (the tutorial's) out of sight while one of the mission's dialogs is open, so
/// its cards do not show dimly through the dialog's shade and are first seen once play begins.
/// What the canvas shows is left as it is; only its drawing stops.
/// </summary>
public sealed class QuietUnderDialogs : Component
{
    public WR_GameDialogs? Dialogs;

    protected override void LateUpdate()
    {
        if (Dialogs is null || GetComponent<Canvas>() is not { } canvas) return;
        var open = Open(Dialogs.missionPanel) || Open(Dialogs.pausedPanel) || Open(Dialogs.successPanel) || Open(Dialogs.failedPanel);
        if (canvas.Enabled == open) canvas.Enabled = !open;
    }

    private static bool Open(GameObject? panel) => panel is { ActiveInHierarchy: true };
}
