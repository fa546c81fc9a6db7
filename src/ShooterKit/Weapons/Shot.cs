using System.Numerics;

namespace Strongbox.ShooterKit.Weapons;

/// <summary>One ray or projectile leaving a weapon: from the eye, along the spread direction.</summary>
public readonly record struct Shot(Vector3 Origin, Vector3 Direction, int Pellet);
