using System.Collections;
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.ShooterKit.Damage;

namespace Strongbox.ShooterKit.Npc;

// The two ways down: a loose ragdoll, or a stiff fall and removal.
public sealed partial class NpcDamage
{
    private const float FallSeconds = 0.6f;

    /// <summary>Bodies on the character's parts, kinematic while it lives; more than one allows a ragdoll death.</summary>
    public Rigidbody[] RagdollBodies = [];

    /// <summary>True once the ragdoll bodies went loose.</summary>
    public bool RagdollActive;

    /// <summary>Lets the ragdoll bodies go loose and pushes them along the hit.</summary>
    public void ActivateRagdoll(in DamageInfo damage)
    {
        if (RagdollActive) return;
        RagdollActive = true;
        // The standing capsule would hold the limbs up; the parts carry the body from here.
        var mover = GetComponent<CharacterMover>();
        if (mover is not null) mover.Enabled = false;
        var push = damage.Direction.LengthSquared() > 1e-6f ? Vector3.Normalize(damage.Direction) : -Transform.Forward;
        if (damage.IsExplosion) push += Vector3.UnitY;
        foreach (var body in RagdollBodies)
        {
            if (!body.Exists()) continue;
            body.IsKinematic = false;
            body.UseGravity = true;
            body.Velocity = Vector3.Zero;
            body.AddForce(push * RagdollPush, ForceMode.VelocityChange);
        }
        StartRoutine(Topple(push));
    }

    // Bodies slide but never turn by themselves, so the parts are laid down along the push
    // while they fall; flat limbs no longer hold the torso up and the body collapses.
    private IEnumerator Topple(Vector3 push)
    {
        var flat = new Vector3(push.X, 0f, push.Z);
        if (flat.LengthSquared() < 1e-6f) flat = Transform.Forward;
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, Vector3.Normalize(flat)));
        var tip = Quaternion.CreateFromAxisAngle(axis, MathF.PI / 2f);
        var starts = new Quaternion[RagdollBodies.Length];
        for (var i = 0; i < starts.Length; i++)
            if (RagdollBodies[i].Exists()) starts[i] = RagdollBodies[i].Transform.Rotation;
        for (var t = 0f; t <= FallSeconds; t += Time.DeltaTime)
        {
            var k = MathF.Min(t / FallSeconds, 1f);
            for (var i = 0; i < starts.Length; i++)
                if (RagdollBodies[i].Exists()) RagdollBodies[i].Transform.Rotation = Quaternion.Slerp(starts[i], tip * starts[i], k * k);
            yield return null;
        }
    }

    private IEnumerator FallOver(Vector3 hitDirection)
    {
        var mover = GetComponent<CharacterMover>();
        if (mover is not null) mover.Enabled = false;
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
