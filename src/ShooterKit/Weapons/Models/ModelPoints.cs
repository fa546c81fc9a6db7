using System.Numerics;

namespace Strongbox.ShooterKit.Weapons.Models;

/// <summary>
/// Where a built weapon model's muzzle and hand holds are, in the weapon object's space.
/// <paramref name="Support"/> is null for a gun held in one hand.
/// </summary>
internal readonly record struct ModelPoints(Vector3 Muzzle, Vector3 Grip, Vector3? Support, float GripTilt = 18f);
