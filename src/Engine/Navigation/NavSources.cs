using System.Buffers.Binary;
using System.Numerics;
using System.Security.Cryptography;
using Strongbox.Engine.Physics;

namespace Strongbox.Engine.Navigation;

/// <summary>
/// What one walkable map is made from: the static solids it stands on and the trigger volumes it
/// keeps clear of, in the physics world's order. <see cref="Key"/> names that content together
/// with the settings and the builder's version, so a map kept on disk is used only for the very
/// ground it was made from.
/// </summary>
internal sealed class NavSources
{
    /// <summary>Bump when the builder makes a different map from the same colliders.</summary>
    public const int BuilderVersion = 1;

    private NavSources(List<Collider> solids, List<Collider> blockers)
    {
        Solids = solids;
        Blockers = blockers;
    }

    public List<Collider> Solids { get; }

    public List<Collider> Blockers { get; }

    public static NavSources Collect(PhysicsWorld world, NavBuildSettings settings)
    {
        world.SyncMoving();
        var solids = new List<Collider>();
        var blockers = new List<Collider>();
        var colliders = world.AllColliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger)
            {
                if (IsBlockedTag(c.GameObject.Tag, settings)) blockers.Add(c);
                continue;
            }
            if (c.Moving || c.Body is not null || CarriedByMover(c)) continue;
            if (!LayerMask.Includes(settings.LayerMask, c.GameObject.Layer)) continue;
            if (settings.Bounds is { } bounds && !bounds.Intersects(c.CachedBounds)) continue;
            if (settings.Passable is { } passable && passable(c)) continue;
            solids.Add(c);
        }
        return new NavSources(solids, blockers);
    }

    /// <summary>
    /// SHA-256 over everything the builder reads: each solid's placed shape and box, each blocked
    /// volume's box, and the settings' figures, all as exact bits. The walker-through and tag
    /// rules count through which colliders they let in; <paramref name="buildStamp"/> tells one
    /// build of the engine from another.
    /// </summary>
    public byte[] Key(NavBuildSettings settings, Guid buildStamp)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> buffer = stackalloc byte[16];
        buildStamp.TryWriteBytes(buffer);
        hash.AppendData(buffer);
        var w = new KeyWriter(hash);
        w.Int(BuilderVersion);
        w.Float(settings.Walker.Radius);
        w.Float(settings.Walker.Height);
        w.Float(settings.Walker.StepHeight);
        w.Float(settings.Walker.SlopeLimit);
        w.Float(settings.CellSize);
        w.Int(settings.Bounds is null ? 0 : 1);
        if (settings.Bounds is { } bounds) w.Box(bounds);
        w.Int(settings.LayerMask);
        w.Float(settings.BlockedMargin);
        w.Int(settings.MaxColumns);
        w.Int(Solids.Count);
        foreach (var c in Solids)
        {
            ref readonly var s = ref c.Shape;
            w.Int((int)s.Kind);
            w.Vector(s.A);
            w.Vector(s.B);
            w.Float(s.Radius);
            w.Vector(s.Center);
            w.Float(s.Rotation.X);
            w.Float(s.Rotation.Y);
            w.Float(s.Rotation.Z);
            w.Float(s.Rotation.W);
            w.Vector(s.Half);
            w.Box(c.CachedBounds);
        }
        w.Int(Blockers.Count);
        foreach (var b in Blockers) w.Box(b.CachedBounds);
        return hash.GetHashAndReset();
    }

    private static bool IsBlockedTag(string tag, NavBuildSettings settings)
    {
        foreach (var t in settings.BlockedTriggerTags)
            if (string.Equals(t, tag, StringComparison.Ordinal)) return true;
        return false;
    }

    // Walkers and what they carry move; they are never ground.
    private static bool CarriedByMover(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CharacterMover>() is not null) return true;
        return false;
    }

    private readonly struct KeyWriter(IncrementalHash hash)
    {
        public void Int(int value)
        {
            Span<byte> b = stackalloc byte[4];
            BinaryPrimitives.WriteInt32LittleEndian(b, value);
            hash.AppendData(b);
        }

        public void Float(float value) => Int(BitConverter.SingleToInt32Bits(value));

        public void Vector(Vector3 v)
        {
            Float(v.X);
            Float(v.Y);
            Float(v.Z);
        }

        public void Box(Aabb box)
        {
            Vector(box.Min);
            Vector(box.Max);
        }
    }
}
