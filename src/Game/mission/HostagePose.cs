/*
 * Derives the figure's walking speed each frame from how far the object really moved, and picks
 * its pose from the hostage's state.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Characters;
using Strongbox.ShooterKit.Characters.Poses;

namespace Strongbox.Game.Mission;

/// <summary>Kneels the hostage while tied and walks it, hands still bound behind, once it follows.</summary>
public sealed class HostagePose : Component
{
    private Hostage? hostage;
    private Vector3 last;
    private bool placed;

    public CharacterAnimator? Animator;

    protected override void Awake() => hostage = GetComponent<Hostage>();

    protected override void Update()
    {
        if (Animator is null || hostage is null) return;
        var dt = Time.FrameDeltaTime;
        var at = Transform.Position;
        var moved = new Vector2(at.X - last.X, at.Z - last.Z).Length();
        // The first frame reports 0, since last still holds the origin; later, 0.07 units in 1/60
        // s gives 4.2.
        Animator.Speed = placed && dt > 0f ? moved / dt : 0f;
        last = at;
        placed = true;
        // Dead and Rescued also get Follow.
        Animator.Held = hostage.State == HostageState.Bound ? PoseKind.Bound : PoseKind.Follow;
    }
}
