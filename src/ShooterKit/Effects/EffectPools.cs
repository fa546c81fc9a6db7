/*
 * Shows the brief traces of gunfire, blasts and hard landings with pieces that Awake builds once
 * into fixed arrays. ShotEffects calls the public methods; each takes the slot its cursor points
 * at, steps the cursor on with wrap-around, then places and starts the piece. For holes, cases,
 * tracers and blast flashes the renderer's Enabled flag doubles as the in-use mark: Update skips
 * hidden ones and hides those whose time is up. Particle bursts are only placed and emitted here.
 * When a scene load starts, holes, cases and tracers are hidden and puffs and dust cleared.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.ShooterKit.Audio;

namespace Strongbox.ShooterKit.Effects;

/// <summary>
/// The pools behind <see cref="ShotEffects"/>: each a ring, so the oldest piece is taken again
/// when all are showing. Made whole when added; every frame after that only moves, fades and
/// hides pieces.
/// </summary>
public sealed class EffectPools : Component
{
    public const int Puffs = 8;
    public const int Holes = 48;
    public const int Shells = 16;
    public const int Tracers = 6;
    public const int Blasts = 2;
    public const int DustClouds = 2;
    /// <summary>
    /// The whole life of a hole, fade included: it stays solid for 8 seconds and thins out over the
    /// last 2.
    /// </summary>
    public const float HoleSeconds = 10f;
    public const float HoleFadeSeconds = 2f;
    public const float ShellSeconds = 1.6f;
    public const float TracerSeconds = 0.06f;
    public const float BlastFlashSeconds = 0.08f;

    private static readonly Color Grit = new(0.75f, 0.7f, 0.6f);
    private static readonly Color Blood = new(0.6f, 0.05f, 0.05f);
    private static readonly Color Soot = new(0.08f, 0.07f, 0.06f);
    private static readonly Color Brass = new(0.85f, 0.65f, 0.25f);
    private static readonly Color Streak = new(1f, 0.9f, 0.55f);

    private readonly ParticleBurst[] puffs = new ParticleBurst[Puffs];
    private readonly BulletHole[] holes = new BulletHole[Holes];
    private readonly ShellCase[] shells = new ShellCase[Shells];
    private readonly (MeshRenderer Renderer, float Left)[] tracers = new (MeshRenderer, float)[Tracers];
    private readonly (ParticleBurst Fire, MeshRenderer Flash, float FlashLeft)[] blasts = new (ParticleBurst, MeshRenderer, float)[Blasts];
    private readonly ParticleBurst[] dust = new ParticleBurst[DustClouds];
    private int nextPuff, nextHole, nextShell, nextTracer, nextBlast, nextDust;
    // The cases' own dice: a shell's tumble must never use up the game's.
    private uint spin = 0x9E3779B9u;

    /// <summary>
    /// Fills every array, so it has to run before the first call to any public method: those index
    /// the slots without a null check.
    /// </summary>
    protected override void Awake()
    {
        for (var i = 0; i < Puffs; i++)
        {
            // No colours are set here because one slot serves flesh and hard surfaces alike; Puff
            // sets them at each use.
            var puff = puffs[i] = Burst("Impact Puff", 10);
            (puff.Speed, puff.Spread, puff.StartSize, puff.EndSize, puff.Lifetime, puff.Look) = (2.5f, 50f, 0.08f, 0.02f, 0.4f, ParticleLook.Cube);
        }
        for (var i = 0; i < DustClouds; i++)
        {
            var cloud = dust[i] = Burst("Landing Dust", 16);
            (cloud.StartColor, cloud.EndColor) = (Grit.WithAlpha(0.7f), Grit.WithAlpha(0f));
            (cloud.Speed, cloud.Spread, cloud.StartSize, cloud.EndSize, cloud.Lifetime) = (1.6f, 85f, 0.12f, 0.35f, 0.6f);
            cloud.Gravity = new Vector3(0f, 0.3f, 0f);
        }
        for (var i = 0; i < Holes; i++)
            holes[i] = new BulletHole(Piece("Bullet Hole", PrimitiveShape.Quad, new Vector3(0.07f, 0.07f, 1f), Soot));
        for (var i = 0; i < Shells; i++)
            shells[i] = new ShellCase(Piece("Shell Case", PrimitiveShape.Cylinder, new Vector3(0.012f, 0.03f, 0.012f), Brass));
        for (var i = 0; i < Tracers; i++)
        {
            // The size given here is never seen, as Tracer sets a new scale for each shot before
            // showing the streak.
            var streak = Piece("Tracer", PrimitiveShape.Cube, Vector3.One, Streak);
            streak.Material.Unlit = true;
            streak.Material.Emission = Streak;
            tracers[i] = (streak, 0f);
        }
        for (var i = 0; i < Blasts; i++)
        {
            var fire = Burst("Blast Fire", 60);
            (fire.StartColor, fire.EndColor) = (new Color(1f, 0.7f, 0.2f), new Color(0.25f, 0.2f, 0.2f, 0f));
            (fire.Speed, fire.StartSize, fire.EndSize, fire.Lifetime) = (7f, 0.9f, 0.2f, 0.9f);
            var flash = Piece("Blast Flash", PrimitiveShape.Sphere, new Vector3(2.5f), new Color(1f, 0.8f, 0.4f));
            flash.Material.Unlit = true;
            flash.Material.Emission = new Color(1f, 0.7f, 0.3f);
            blasts[i] = (fire, flash, 0f);
        }
        // Holes and cases belong to the place they were made in.
        Host.SceneLoadStarting.Subscribe(this, _ => HideAll());
    }

    public void Puff(Vector3 point, Vector3 normal, bool flesh)
    {
        var burst = puffs[nextPuff];
        nextPuff = (nextPuff + 1) % Puffs;
        Place(burst.Transform, point + normal * 0.02f, normal);
        var color = flesh ? Blood : Grit;
        burst.StartColor = color;
        burst.EndColor = color.WithAlpha(0f);
        burst.Emit(8);
    }

    public void Hole(Vector3 point, Vector3 normal)
    {
        // Taken by reference because the slot is a struct: a copy would receive the new age and
        // leave the array's own entry unchanged.
        ref var hole = ref holes[nextHole];
        nextHole = (nextHole + 1) % Holes;
        // Just off the surface, facing out of it, so it never flickers into the wall.
        Place(hole.Renderer.Transform, point + normal * 0.004f, -normal);
        hole.Age = 0f;
        // A reused slot may have been left half transparent by Age, so the full colour has to be
        // put back.
        hole.Renderer.Material.Color = Soot;
        hole.Renderer.Enabled = true;
    }

    public void Shell(Vector3 port, Vector3 forward, Vector3 right)
    {
        ref var shell = ref shells[nextShell];
        nextShell = (nextShell + 1) % Shells;
        shell.Renderer.Transform.Position = port;
        // The quarter roll is applied first and tips the cylinder's long axis from upright to
        // sideways, so the case leaves lying across the line of fire.
        shell.Renderer.Transform.Rotation = Rotations.LookRotation(forward, Vector3.UnitY) * Rotations.FromEuler(0f, 0f, 90f);
        var jitter = Jitter() * 0.3f;
        // One jitter value, from -0.3 to 0.3, drives both parts: a case thrown harder to the side
        // rises less. At 0.3 it leaves at 2.1 sideways and 1.1 up, at -0.3 at 1.5 and 1.7.
        shell.Velocity = right * (1.8f + jitter) + Vector3.UnitY * (1.4f - jitter) - forward * 0.4f;
        shell.Spin = 900f + jitter * 600f;
        shell.Age = 0f;
        // Lowest height the case may reach, wherever the ground is: a port at 1.5 gives a floor at
        // -0.2. It stops a case that meets no collider on its way down.
        shell.Floor = port.Y - 1.7f;
        shell.Renderer.Enabled = true;
    }

    public void Tracer(Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        // Very short shots show no streak. Leaving before the cursor moves keeps the slot for the
        // next shot, and it also keeps a zero length away from the Normalize below.
        if (length < 0.5f) return;
        ref var tracer = ref tracers[nextTracer];
        nextTracer = (nextTracer + 1) % Tracers;
        var t = tracer.Renderer.Transform;
        // A streak of a few metres a short way out, as the eye catches a round in flight.
        var along = Vector3.Normalize(to - from);
        // Over 20 metres the streak is 6 long and starts 1.5 out, so its centre lies at 4.5. Over
        // 5 metres it is 3 long and starts 1 out. It ends at most 80% of the way, so it can't poke
        // through the target.
        var streak = MathF.Min(6f, length * 0.6f);
        t.Position = from + along * (MathF.Min(1.5f, length * 0.2f) + streak / 2f);
        t.Rotation = Rotations.LookRotation(along, Vector3.UnitY);
        t.LocalScale = new Vector3(0.018f, 0.018f, streak);
        tracer.Left = TracerSeconds;
        tracer.Renderer.Enabled = true;
    }

    public void Blast(Vector3 point)
    {
        ref var blast = ref blasts[nextBlast];
        nextBlast = (nextBlast + 1) % Blasts;
        Place(blast.Fire.Transform, point, Vector3.UnitY);
        blast.Fire.Emit(60);
        blast.Flash.Transform.Position = point;
        blast.Flash.Enabled = true;
        blast.FlashLeft = BlastFlashSeconds;
        Host.Audio.PlayClipAtPoint(ShooterSounds.Explosion, point);
    }

    public void Dust(Vector3 feet)
    {
        var cloud = dust[nextDust];
        nextDust = (nextDust + 1) % DustClouds;
        Place(cloud.Transform, feet + Vector3.UnitY * 0.05f, Vector3.UnitY);
        cloud.Emit(14);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < Holes; i++) Age(ref holes[i], dt);
        for (var i = 0; i < Shells; i++) Fly(ref shells[i], dt);
        for (var i = 0; i < Tracers; i++)
        {
            ref var tracer = ref tracers[i];
            if (!tracer.Renderer.Enabled) continue;
            tracer.Left -= dt;
            if (tracer.Left <= 0f) tracer.Renderer.Enabled = false;
        }
        for (var i = 0; i < Blasts; i++)
        {
            ref var blast = ref blasts[i];
            if (!blast.Flash.Enabled) continue;
            blast.FlashLeft -= dt;
            if (blast.FlashLeft <= 0f) blast.Flash.Enabled = false;
        }
    }

    private static void Age(ref BulletHole hole, float dt)
    {
        if (!hole.Renderer.Enabled) return;
        hole.Age += dt;
        // Zero or less while the hole is solid, 1 when it is done. At 9 seconds it is (9 - 8) / 2
        // = 0.5, which gives half opacity.
        var fade = (hole.Age - (HoleSeconds - HoleFadeSeconds)) / HoleFadeSeconds;
        if (fade >= 1f) hole.Renderer.Enabled = false;
        else if (fade > 0f) hole.Renderer.Material.Color = Soot.WithAlpha(1f - fade);
    }

    private void Fly(ref ShellCase shell, float dt)
    {
        if (!shell.Renderer.Enabled) return;
        shell.Age += dt;
        if (shell.Age >= ShellSeconds) { shell.Renderer.Enabled = false; return; }
        var t = shell.Renderer.Transform;
        // Speed is updated before position, so the step and the ray below both use this frame's
        // velocity.
        shell.Velocity += Host.Physics.Gravity * dt;
        var next = t.Position + shell.Velocity * dt;
        // Cases bounce once off what they fall on and then lie there.
        if (Host.Physics.Raycast(t.Position, shell.Velocity, shell.Velocity.Length() * dt + 0.01f, out var hit, LayerMask.DefaultRaycastLayers) || next.Y < shell.Floor)
        {
            // Crossing the floor without a ray hit leaves no surface normal, so the bounce then
            // goes straight up from level ground.
            var normal = hit.Normal.LengthSquared() > 0.5f ? hit.Normal : Vector3.UnitY;
            // Mirrors the velocity about the surface and keeps 0.3 of it: a case falling straight
            // down at 4 onto level ground leaves upwards at 1.2.
            shell.Velocity = (shell.Velocity - normal * (2f * Vector3.Dot(shell.Velocity, normal))) * 0.3f;
            shell.Spin *= 0.3f;
            // The floor wins over the hit point. Otherwise the case is set slightly off the
            // surface, so the next ray starts outside it.
            if (next.Y < shell.Floor) next.Y = shell.Floor;
            else next = hit.Point + hit.Normal * 0.01f;
        }
        t.Position = next;
        t.Rotation = Rotations.FromEuler(0f, shell.Spin * dt, 0f) * t.Rotation;
    }

    /// <summary>
    /// Xorshift step scaled to the range -1 to 1. The state must never be zero, since zero would
    /// only yield zero again; a nonzero seed keeps it so.
    /// </summary>
    private float Jitter()
    {
        spin ^= spin << 13;
        spin ^= spin >> 17;
        spin ^= spin << 5;
        return spin / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>
    /// Hiding is enough for the meshes, because Update passes over them and the next use resets
    /// their timers. Bursts have no such flag here, so their live particles are cleared.
    /// </summary>
    private void HideAll()
    {
        for (var i = 0; i < Holes; i++) holes[i].Renderer.Enabled = false;
        for (var i = 0; i < Shells; i++) shells[i].Renderer.Enabled = false;
        for (var i = 0; i < Tracers; i++) tracers[i].Renderer.Enabled = false;
        foreach (var burst in puffs) burst.Clear();
        foreach (var cloud in dust) cloud.Clear();
    }

    private ParticleBurst Burst(string name, int capacity)
    {
        var go = Host.CreateObject(name, Transform);
        var burst = go.AddComponent<ParticleBurst>();
        burst.Capacity = capacity;
        return burst;
    }

    /// <summary>
    /// Starts hidden, hence not in use. Each piece gets its own material, so fading one hole leaves
    /// the others alone.
    /// </summary>
    private MeshRenderer Piece(string name, PrimitiveShape shape, Vector3 size, Color color)
    {
        var renderer = Shapes.Add(Host, Transform, name, shape, Vector3.Zero, size, new Material(color), castShadows: false);
        renderer.Enabled = false;
        return renderer;
    }

    private static void Place(Transform t, Vector3 at, Vector3 facing)
    {
        t.Position = at;
        // A nearly vertical facing takes Z as its up direction, since an up vector parallel to the
        // facing defines no rotation. A zero facing leaves the piece turned as it was.
        if (facing.LengthSquared() > 1e-6f) t.Rotation = Rotations.LookRotation(facing, MathF.Abs(facing.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY);
    }
}
