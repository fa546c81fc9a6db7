using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.Game.Outcome;

namespace Strongbox.Game.Gameplay;

/// <summary>
/// Keeps a canvas (the tutorial's) out of sight while one of the mission's dialogs is open, so
/// its cards do not show dimly through the dialog's shade and are first seen once play begins.
/// What the canvas shows is left as it is; only its drawing stops.
/// </summary>
public sealed class QuietUnderDialogs : Component
{
    public WR_GameDialogs? Dialogs;

    private Canvas? canvas;

    protected override void Start() => canvas = GetComponent<Canvas>();

    protected override void LateUpdate()
    {
        if (Dialogs is null || canvas is null) return;
        // The dialogs that hold the clock are exactly the ones this canvas hides under.
        var open = Dialogs.HoldsTime;
        if (canvas.Enabled == open) canvas.Enabled = !open;
    }
}
