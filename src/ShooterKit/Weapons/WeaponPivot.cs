using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Weapons;

/// <summary>
/// Holds the weapon models in front of the view. With free-aim zooming on, an aimed weapon
/// drifts inside a dead zone with the look before the view itself turns.
/// </summary>
public sealed class WeaponPivot : Component
{
    private Vector2 drift;

    /// <summary>Free-aim (dead-zone) zooming is on.</summary>
    public bool Zooming { get; set; }

    /// <summary>Largest drift of the weapon from the view's centre, degrees.</summary>
    public float DeadZone { get; set; } = 4f;

    public Vector2 Drift => drift;

    public void ToggleZooming()
    {
        Zooming = !Zooming;
        if (!Zooming) drift = Vector2.Zero;
    }

    /// <summary>
    /// Takes a look delta in degrees and returns the part the view should still turn: inside the
    /// dead zone the weapon moves alone.
    /// </summary>
    public Vector2 AbsorbLook(Vector2 lookDegrees, bool aiming)
    {
        if (!Zooming || !aiming) return lookDegrees;
        var wanted = drift + lookDegrees;
        var clamped = wanted.Length() > DeadZone ? Vector2.Normalize(wanted) * DeadZone : wanted;
        drift = clamped;
        return wanted - clamped;
    }

    protected override void LateUpdate()
    {
        if (!Zooming) drift = Vector2.Zero;
        Transform.LocalRotation = Rotations.FromEuler(-drift.Y, drift.X, 0f);
    }
}
