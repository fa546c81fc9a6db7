using System.Numerics;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Tutorial;

/// <summary>
/// The eight cards of the first-play tutorial, in the order they are shown. Cards 1 and 2 are
/// up together, so they sit on opposite sides of the screen. Controls are named by action
/// ("{Reload}", "{Reload.Pad}") and shown as the player has bound them.
/// </summary>
public static class TutorialHints
{
    public static readonly IReadOnlyList<TutorialHint> All =
    [
        new("Hint Objectives", "YOUR MISSION",
            "Your objective and the enemies left are shown at the top. Finish before the countdown runs out.",
            UiAnchor.Top, new Vector2(0f, 90f)),
        new("Hint Move", "MOVE",
            "{MoveForward} {MoveLeft} {MoveBack} {MoveRight}, or the left stick. Hold {Run} to run, {Jump} to jump, {Crouch} to crouch.",
            UiAnchor.BottomLeft, new Vector2(40f, -40f)),
        new("Hint Look", "LOOK AROUND",
            "Move the mouse, or the right stick.",
            UiAnchor.Right, new Vector2(-40f, 0f)),
        new("Hint Fire", "FIRE",
            "{Fire}, or the {Fire.Pad}.",
            UiAnchor.BottomRight, new Vector2(-40f, -40f)),
        new("Hint Aim", "AIM",
            "Hold the {Aim}, or the {Aim.Pad} to aim down the sights.",
            UiAnchor.BottomRight, new Vector2(-40f, -40f)),
        new("Hint Reload", "RELOAD",
            "Press {Reload}, or the {Reload.Pad} face button. Out of rounds? {Melee} strikes up close.",
            UiAnchor.BottomRight, new Vector2(-40f, -40f)),
        new("Hint Weapons", "SWITCH WEAPONS",
            "Keys {Weapon1} to {Weapon6}, the mouse wheel or {PreviousWeapon} / {NextWeapon}, or the shoulder bumpers.",
            UiAnchor.Bottom, new Vector2(0f, -40f)),
        new("Hint Pause", "PAUSE",
            "{Pause} or {Pause.Pad}, or the pause button at the top right. The game waits while paused.",
            UiAnchor.TopRight, new Vector2(-40f, 90f)),
    ];
}
