using System.Collections;
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Damage;

namespace Strongbox.ShooterKit.Npc;

// The two ways down: a loose ragdoll, or a stiff fall and removal.
public sealed partial class NpcDamage
{
    private const float FallSeconds = 0.6f;

    /// <summary>Bodies on the character's parts, kinematic while it lives; more than one allows a ragdoll death.</summary>
    public Component[] RagdollBodies = [];

    /// <summary>True once the ragdoll bodies went loose.</summary>
    public bool RagdollActive;

    /// <summary>Lets the ragdoll bodies go loose and pushes them along the hit.</summary>
    public void ActivateRagdoll(in DamageInfo damage)
    {
        if (RagdollActive) return;
        RagdollActive = true;
        LoosenBodies(damage);
    }

    partial void LoosenBodies(in DamageInfo damage);

    private IEnumerator FallOver(Vector3 hitDirection)
    {
        var flat = new Vector3(hitDirection.X, 0f, hitDirection.Z);
        if (flat.LengthSquared() < 1e-6f) flat = -Transform.Forward;
        // Tip over along the hit: the axis lies flat, across the shot.
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, Vector3.Normalize(flat)));
        var start = Transform.Rotation;
        var end = Quaternion.CreateFromAxisAngle(axis, MathF.PI / 2f) * start;
        for (var t = 0f; t < FallSeconds; t += Time.DeltaTime)
        {
            var k = t / FallSeconds;
            Transform.Rotation = Quaternion.Slerp(start, end, k * k);
            yield return null;
        }
        Transform.Rotation = end;
        Destroy(GameObject, PlainDeathRemoveSeconds);
    }
}
