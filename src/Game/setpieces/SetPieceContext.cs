using Strongbox.Engine.Core;
using Strongbox.Game.Outcome;
using Strongbox.ShooterKit.Hud;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// What the set pieces of a gameplay scene need from the rest of it. The environment is not
/// here: the level manager places it at run time, and the set pieces that live on it come
/// with the dressed environment templates (<see cref="SetPieceEnvironments.Create"/>).
/// </summary>
public sealed record SetPieceContext(GameObject PlayerRig, WR_GameDialogs Dialogs)
{
    /// <summary>The kit's player model inside the rig, hidden during the mode-1 third-level drop.</summary>
    public GameObject? PlayerModel { get; init; }

    /// <summary>The on-screen control layer (the look pad), tagged "controls" so a cut-scene can hide it; not the HUD, which the dialogs hide on their own.</summary>
    public GameObject? Controls { get; init; }

    /// <summary>The scene's NPC group sets by game type, for the options menu; fewer than three disables its game-type buttons.</summary>
    public GameObject?[] NpcGroups { get; init; } = [];

    /// <summary>The heads-up layout, so a set piece's own banner takes its turn in the HUD's stacks instead of lying over them.</summary>
    public HudLayout? Hud { get; init; }

    public GameObject? PauseButton => Dialogs.PauseBtn;
}
