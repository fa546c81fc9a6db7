using System.Numerics;

namespace Strongbox.ShooterKit.Characters.Poses;

/// <summary>The soldier's and the hostage's held poses.</summary>
public static class PoseLibrary
{
    public static BodyPose Of(PoseKind kind) => kind switch
    {
        // Low ready: the rifle angled down across the body, muzzle to the left of the feet.
        PoseKind.Idle => new(0f, 3f, 18f, 4f, new Vector3(0.1f, 1.3f, 0.1f), 38f, -30f, 0f, 0f, 0.06f, -0.04f),
        PoseKind.Walk => new(0.02f, 6f, 15f, 3f, new Vector3(0.1f, 1.3f, 0.12f), 32f, -28f, 0f, 0f, 0f, 0f),
        // Port arms: the rifle across the chest, body leaning into the run.
        PoseKind.Run => new(0.06f, 14f, 6f, -6f, new Vector3(0.2f, 1.22f, 0.14f), 18f, -48f, -15f, 0f, 0f, 0f),
        PoseKind.Crouch => new(0.42f, 12f, 28f, -6f, new Vector3(0.11f, 1.08f, 0.14f), 0f, 0f, 0f, 0f, 0.3f, -0.18f),
        // Butt in the shoulder pocket, bore level at the eye, body bladed to the right.
        PoseKind.Aim => new(0.03f, 6f, 30f, 6f, new Vector3(0.1f, 1.48f, 0.13f), 0f, 0f, 0f, 0f, 0.18f, -0.12f),
        // The aim pose leaning into the shot; the animator adds the kick of each one.
        PoseKind.Fire => new(0.03f, 8f, 30f, 6f, new Vector3(0.1f, 1.48f, 0.11f), -3f, 0f, 0f, 0f, 0.18f, -0.12f),
        // The rifle tipped and canted so the magazine faces the left hand.
        PoseKind.Reload => new(0.02f, 10f, 18f, 22f, new Vector3(0.14f, 1.34f, 0.12f), 28f, -12f, 35f, 1f, 0.1f, -0.06f),
        PoseKind.Bound => new(0.5f, 4f, 0f, 12f, new Vector3(0.15f, 1.3f, 0.1f), 0f, 0f, 0f, 0f, 0.05f, -0.35f, HandsBehind: 1f),
        PoseKind.Follow => new(0.02f, 4f, 0f, 2f, new Vector3(0.15f, 1.3f, 0.1f), 0f, 0f, 0f, 0f, 0f, 0f, HandsBehind: 1f),
        _ => Of(PoseKind.Idle),
    };
}
