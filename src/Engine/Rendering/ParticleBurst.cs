using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Rendering;

/// <summary>
/// Bursts of simple particles for blasts, sparkles and flashes. Particles are
/// born at the object's position, fly out in a cone around its forward axis (a full sphere with
/// a spread of 180°), fall with gravity, slow with drag and blend size and colour from start to
/// end over their life, all on scaled game time. The pool is allocated once at
/// <see cref="Capacity"/>; emitting past it drops the extra particles. The backend draws
/// <see cref="Live"/>.
/// </summary>
public sealed class ParticleBurst : Component
{
    private Particle[] pool = new Particle[64];
    private int count;
    private uint seed = 0x2545F491u;

    public int Capacity
    {
        get => pool.Length;
        set
        {
            var size = Math.Max(1, value);
            if (size == pool.Length) return;
            Array.Resize(ref pool, size);
            count = Math.Min(count, size);
        }
    }

    public float Lifetime { get; set; } = 0.8f;

    /// <summary>Each particle's lifetime varies by up to this fraction either way.</summary>
    public float LifetimeJitter { get; set; } = 0.25f;

    public float Speed { get; set; } = 4f;

    public float SpeedJitter { get; set; } = 0.5f;

    /// <summary>Half-angle of the emission cone in degrees; 180 throws in every direction.</summary>
    public float Spread { get; set; } = 180f;

    public float StartSize { get; set; } = 0.25f;

    public float EndSize { get; set; } = 0.05f;

    public Color StartColor { get; set; } = new(1f, 0.85f, 0.4f);

    public Color EndColor { get; set; } = new(0.4f, 0.1f, 0f, 0f);

    public Vector3 Gravity { get; set; } = new(0f, -4f, 0f);

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; } = 1f;

    public ParticleLook Look { get; set; } = ParticleLook.Billboard;

    /// <summary>Particles emitted each time the component is enabled (0 for none).</summary>
    public int BurstOnEnable { get; set; }

    /// <summary>Destroys the object once a burst has died out (one-off effect copies).</summary>
    public bool DestroyWhenDone { get; set; }

    public int Count => count;

    public bool HasParticles => count > 0;

    /// <summary>The live particles, valid until the next update.</summary>
    public ReadOnlySpan<Particle> Live => pool.AsSpan(0, count);

    /// <summary>Reseeds the burst's own random source; it never draws from the game's.</summary>
    public void Reseed(uint value) => seed = value == 0 ? 1u : value;

    public void Emit(int particles)
    {
        var origin = GameObject is null ? Vector3.Zero : Transform.Position;
        var rotation = GameObject is null ? Quaternion.Identity : Transform.Rotation;
        var cosSpread = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * MathF.PI / 180f);
        for (var n = 0; n < particles && count < pool.Length; n++)
        {
            var direction = Vector3.Transform(ConeDirection(cosSpread), rotation);
            var speed = MathF.Max(0f, Speed * (1f + SpeedJitter * Signed()));
            pool[count++] = new Particle
            {
                Position = origin,
                Velocity = direction * speed,
                Lifetime = MathF.Max(0.01f, Lifetime * (1f + LifetimeJitter * Signed())),
                Size = StartSize,
                Color = StartColor,
            };
        }
    }

    public void Clear() => count = 0;

    protected internal override void OnEnable()
    {
        if (BurstOnEnable > 0) Emit(BurstOnEnable);
    }

    protected internal override void Update()
    {
        if (count == 0) return;
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var keep = MathF.Max(0f, 1f - Drag * dt);
        for (var i = count - 1; i >= 0; i--)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                pool[i] = pool[--count];
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            var life = p.Life;
            p.Size = StartSize + (EndSize - StartSize) * life;
            p.Color = Color.Lerp(StartColor, EndColor, life);
        }
        if (count == 0 && DestroyWhenDone) Destroy(GameObject);
    }

    /// <summary>A unit vector within the cone around +Z whose half-angle has cosine <paramref name="cosSpread"/>.</summary>
    private Vector3 ConeDirection(float cosSpread)
    {
        var z = 1f - (1f - cosSpread) * Next();
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        var a = Next() * MathF.Tau;
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    private float Signed() => Next() * 2f - 1f;

    private float Next()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed & 0xFFFFFF) / (float)0x1000000;
    }
}
