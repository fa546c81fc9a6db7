/*
 * Flies a rocket and deals out its blast. Template builds the object with a gravity-free body and
 * a trigger sphere; FixedUpdate then probes the path ahead while OnTriggerEnter catches what
 * touches the sphere. Both lead to Explode, as does reaching Lifetime, and the exploded flag lets
 * only the first call through. Explode ends by destroying the object.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Effects;
using Strongbox.ShooterKit.Hooks;

namespace Strongbox.ShooterKit.Weapons;

/// <summary>
/// A rocket in flight: it looks ahead along its velocity each physics step and bursts on the
/// first thing in its way (or when its fuel runs out), hurting everything in the blast once.
/// </summary>
public sealed class Rocket : Component
{
    // Sized when the rocket is made, so its blast allocates nothing.
    private readonly List<Collider> caught = new(64);
    private readonly HashSet<IDamageable> hurt = new(16);
    private float age;
    private bool exploded;

    public GameObject? Owner { get; set; }
    public float Damage { get; set; } = 200f;
    public float BlastRadius { get; set; } = 5f;
    public float Lifetime { get; set; } = 6f;
    public Vector3 LaunchedFrom { get; set; }

    /// <summary>Flight velocity when the rocket has no rigid body of its own.</summary>
    public Vector3 Velocity { get; set; }

    public static readonly ObjectTemplate Template = new("Rocket", host =>
    {
        var go = host.CreateObject("Rocket");
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 2f;
        var shape = go.AddComponent<SphereCollider>();
        shape.Radius = 0.15f;
        shape.IsTrigger = true;
        go.AddComponent<Rocket>();
        Shapes.Add(go.Transform, "Rocket Body", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.14f, 0.14f, 0.6f), new Color(0.3f, 0.35f, 0.3f));
        Shapes.Add(go.Transform, "Rocket Flame", PrimitiveShape.Sphere, new Vector3(0f, 0f, -0.4f), new Vector3(0.12f),
            new Material(new Color(1f, 0.6f, 0.1f)) { Emission = new Color(1f, 0.5f, 0.1f), Unlit = true });
        return go;
    });

    protected override void FixedUpdate()
    {
        if (exploded) return;
        var dt = Time.DeltaTime;
        age += dt;
        var body = GetComponent<Rigidbody>();
        var velocity = body?.Velocity ?? Velocity;
        var step = velocity.Length() * dt;
        // The ray covers this step's travel plus 0.2, so a fast rocket meets a thin wall before
        // passing it: at 30 units a second and a 0.02 second step it looks 0.8 ahead.
        if (step > 1e-5f && Host.Physics.Raycast(Transform.Position, velocity, step + 0.2f, out var hit, LayerMask.DefaultRaycastLayers) && !IsOwner(hit.Collider))
        {
            Explode(hit.Point);
            return;
        }
        // Physics moves a rigid body; without one the rocket has to move itself.
        if (body is null) Transform.Position += velocity * dt;
        if (age >= Lifetime) Explode(Transform.Position);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!exploded && !other.IsTrigger && !IsOwner(other)) Explode(Transform.Position);
    }

    private bool IsOwner(Collider c) => Owner is not null && c.Transform.IsChildOf(Owner.Transform);

    public void Explode(Vector3 point)
    {
        if (exploded) return;
        // Set before any damage goes out, so a call that comes back here from a target's reaction
        // does nothing.
        exploded = true;
        caught.Clear();
        hurt.Clear();
        Host.Physics.OverlapSphere(point, BlastRadius, caught);
        var fromPlayer = Owner?.CompareTag("Player") == true;
        foreach (var c in caught)
        {
            var offset = c.Bounds.Center - point;
            var distance = offset.Length();
            // Strength falls linearly to a floor of 0.3: with the default figures a centre 2.5
            // away gets 0.5, or 100 damage, and one at 5 gets 60. The floor also serves colliders
            // that reach into the sphere with their centre outside it.
            var falloff = Math.Clamp(1f - distance / MathF.Max(0.01f, BlastRadius), 0.3f, 1f);
            var direction = distance > 1e-4f ? offset / distance : Vector3.UnitY;
            var body = c.AttachedRigidbody;
            if (body is not null && !body.IsKinematic) body.AddForce(direction * 12f * falloff, ForceMode.Impulse);
            var target = c.GetComponent<IDamageable>() ?? c.GetComponentInParent<IDamageable>();
            // The push above lands on each collider, but damage once per target, with the falloff
            // of whichever of its colliders comes first in the list.
            if (target is null || !hurt.Add(target)) continue;
            var info = new DamageInfo(Damage * falloff, direction, LaunchedFrom, Owner, fromPlayer, IsExplosion: true, c.Bounds.Center, c);
            // An exception from one target is logged here so that the rest are still hurt and the
            // rocket is still destroyed.
            try { target.ApplyDamage(info); }
            catch (Exception ex) { Log.Exception(ex, $"blast damage to '{c.Name}'"); }
        }
        Host.Services.Get<ShotEffects>().Explosion(point);
        if (Owner is not null) KitHooks.For(Host).RaiseShotFired(Host, point, Owner);
        Destroy(GameObject);
    }
}
