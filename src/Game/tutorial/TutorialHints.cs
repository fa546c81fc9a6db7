using System.Numerics;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Tutorial;

/// <summary>
/// The eight cards of the first-play tutorial, in the order they are shown. Cards 1 and 2 are
/// up together, so they sit on opposite sides of the screen. The controls are the game's
/// default bindings for keyboard and mouse and for a gamepad.
/// </summary>
public static class TutorialHints
{
    public static readonly IReadOnlyList<TutorialHint> All =
    [
        new("Hint Objectives", "YOUR MISSION",
            "Your objective and the enemies left are shown at the top. Finish before the countdown runs out.",
            UiAnchor.Top, new Vector2(0f, 90f)),
        new("Hint Move", "MOVE",
            "W A S D, or the left stick. Hold Shift to run, Space to jump, C to crouch.",
            UiAnchor.BottomLeft, new Vector2(40f, -40f)),
        new("Hint Look", "LOOK AROUND",
            "Move the mouse, or the right stick.",
            UiAnchor.Right, new Vector2(-40f, 0f)),
        new("Hint Fire", "FIRE",
            "Left mouse button, or the right trigger.",
            UiAnchor.BottomRight, new Vector2(-40f, -40f)),
        new("Hint Aim", "AIM",
            "Hold the right mouse button, or the left trigger to aim down the sights.",
            UiAnchor.BottomRight, new Vector2(-40f, -40f)),
        new("Hint Reload", "RELOAD",
            "Press R, or the West face button (X / Square).",
            UiAnchor.BottomRight, new Vector2(-40f, -40f)),
        new("Hint Weapons", "SWITCH WEAPONS",
            "Keys 1 to 6, the mouse wheel or Q / E, or the shoulder bumpers.",
            UiAnchor.Bottom, new Vector2(0f, -40f)),
        new("Hint Pause", "PAUSE",
            "Esc or Start, or the pause button at the top right. The game waits while paused.",
            UiAnchor.TopRight, new Vector2(-40f, 90f)),
    ];
}
