/*
 * Creates impact puffs and explosions as new objects at each call, with no pool. Both public
 * methods get a placed burst with common defaults from Burst, adjust it and emit last. The objects
 * remove themselves: bursts when done, the flash by a timed destroy.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.ShooterKit.Audio;

namespace Strongbox.ShooterKit.Effects;

/// <summary>Short-lived puffs where shots land and rockets burst.</summary>
public static class ImpactEffects
{
    private static readonly Color Dust = new(0.75f, 0.7f, 0.6f);
    private static readonly Color Blood = new(0.6f, 0.05f, 0.05f);

    public static void Spawn(EngineHost host, Vector3 point, Vector3 normal, bool flesh)
    {
        // Colours, counts and burst settings repeat those of the puffs and blasts in EffectPools,
        // so a change of look has to be made in both.
        var burst = Burst(host, "Impact", point, normal, flesh ? Blood : Dust, 8);
        burst.Speed = 2.5f;
        burst.Spread = 50f;
        burst.StartSize = 0.08f;
        burst.EndSize = 0.02f;
        burst.Lifetime = 0.4f;
        burst.Look = ParticleLook.Cube;
        burst.Emit(8);
    }

    public static void Explosion(EngineHost host, Vector3 point)
    {
        var fire = Burst(host, "Explosion", point, Vector3.UnitY, new Color(1f, 0.7f, 0.2f), 60);
        fire.Speed = 7f;
        fire.StartSize = 0.9f;
        fire.EndSize = 0.2f;
        fire.Lifetime = 0.9f;
        // Replaces the transparent form of the start colour that Burst set, so the fire darkens
        // while it fades.
        fire.EndColor = new Color(0.25f, 0.2f, 0.2f, 0f);
        fire.Emit(60);
        var flash = Shapes.Add(host, null, "Explosion Flash", PrimitiveShape.Sphere, point, new Vector3(2.5f),
            new Material(new Color(1f, 0.8f, 0.4f)) { Emission = new Color(1f, 0.7f, 0.3f), Unlit = true }, castShadows: false);
        host.Destroy(flash.GameObject, 0.08f);
        host.Audio.PlayClipAtPoint(ShooterSounds.Explosion, point);
    }

    private static ParticleBurst Burst(EngineHost host, string name, Vector3 point, Vector3 normal, Color color, int capacity)
    {
        var go = host.CreateObject(name);
        go.Transform.Position = point + normal * 0.02f;
        // A zero normal gives no direction to face, so the object then keeps the rotation it was
        // created with.
        if (normal.LengthSquared() > 1e-6f) go.Transform.Rotation = Rotations.LookRotation(normal);
        var burst = go.AddComponent<ParticleBurst>();
        burst.Capacity = capacity;
        burst.StartColor = color;
        burst.EndColor = color.WithAlpha(0f);
        burst.DestroyWhenDone = true;
        return burst;
    }
}
