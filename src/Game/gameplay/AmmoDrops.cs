using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Game.Content.Props;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Hooks;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Pickups;

namespace Strongbox.Game.Gameplay;

/// <summary>
/// Every enemy that falls leaves a pack of ammunition on the ground beside it, so the rounds a
/// fight costs come back to whoever walks over to the body.
/// </summary>
public sealed class AmmoDrops : Component
{
    /// <summary>Beside the body rather than under it, where the pack would hide.</summary>
    public const float AsideMetres = 0.7f;

    // Farther down than this from the enemy's feet is off the edge of a roof or a platform.
    private const float MaxDrop = 0.6f;
    private const float RayFrom = 1.2f;
    private const float RayLength = 6f;

    private readonly List<RaycastHit> hits = new();

    /// <summary>The packs left so far, newest last.</summary>
    public List<GameObject> Dropped { get; } = new();

    protected override void OnEnable() => KitHooks.For(Host).NpcDied.Subscribe(this, OnNpcDied);

    private void OnNpcDied(NpcDamage npc, DamageInfo damage)
    {
        var feet = npc.Transform.Position;
        var aside = feet + Flat(npc.Transform.Right) * AsideMetres;
        var at = Ground(aside, out var ground) && feet.Y - ground.Y <= MaxDrop ? ground
            : Ground(feet, out ground) ? ground
            : feet;
        Dropped.Add(Instantiate(AmmoPackProp.Template, at, Rotations.FromEuler(0f, npc.Transform.EulerAngles.Y + 90f, 0f)));
    }

    // The floor under a point: the first solid thing that is no body, limb or player.
    private bool Ground(Vector3 over, out Vector3 point)
    {
        hits.Clear();
        Host.Physics.RaycastAll(over + Vector3.UnitY * RayFrom, -Vector3.UnitY, RayLength, hits, LayerMask.DefaultRaycastLayers);
        foreach (var hit in hits)
        {
            if (hit.Rigidbody is not null || PlayerContact.IsPlayer(hit.Collider)) continue;
            if (hit.Collider.GetComponentInParent<NpcDamage>() is not null) continue;
            point = hit.Point;
            return true;
        }
        point = over;
        return false;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.UnitX;
    }
}
