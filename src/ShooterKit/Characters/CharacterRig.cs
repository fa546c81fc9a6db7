using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Characters;

/// <summary>
/// The joints of a built figure that its animator turns: hips carry the legs and the spine, the
/// spine carries neck and shoulders, and the rifle hangs from the model on its own so the hands
/// can be reached onto its grips.
/// </summary>
public sealed record CharacterRig
{
    public const float UpperArm = 0.31f;
    /// <summary>Elbow to the middle of the hand.</summary>
    public const float Forearm = 0.31f;
    public const float Thigh = 0.44f;
    /// <summary>Knee to the ankle, just above the sole.</summary>
    public const float Shin = 0.41f;

    public required Transform Model { get; init; }
    public required Transform Hips { get; init; }
    public required Transform Spine { get; init; }
    public required Transform Neck { get; init; }
    public required Transform ArmLeft { get; init; }
    public required Transform ElbowLeft { get; init; }
    public required Transform ArmRight { get; init; }
    public required Transform ElbowRight { get; init; }
    public required Transform LegLeft { get; init; }
    public required Transform KneeLeft { get; init; }
    public required Transform LegRight { get; init; }
    public required Transform KneeRight { get; init; }
    /// <summary>The rifle's butt; absent on an unarmed figure.</summary>
    public Transform? WeaponHold { get; init; }
    public Transform? GripRight { get; init; }
    public Transform? GripLeft { get; init; }
    public Transform? GripMagazine { get; init; }
}
