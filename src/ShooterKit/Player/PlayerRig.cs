using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Player;

/// <summary>The parts of a player rig its builder made, so a scene builder wires them without searching the rig.</summary>
public sealed record PlayerRig(
    GameObject Root,
    FpsPlayer Player,
    PlayerWeapons Weapons,
    PlayerMovement Movement,
    GameObject View,
    Camera Camera,
    MouseLook Look,
    GameObject Model);
