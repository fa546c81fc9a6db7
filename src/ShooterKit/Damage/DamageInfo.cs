using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.ShooterKit.Damage;

/// <summary>One hit: how much, from where, by whom, and what kind.</summary>
public readonly record struct DamageInfo(
    float Amount,
    Vector3 Direction,
    Vector3 AttackerPosition,
    GameObject? Attacker,
    bool FromPlayer,
    bool IsExplosion,
    Vector3 Point = default,
    Collider? HitCollider = null);
