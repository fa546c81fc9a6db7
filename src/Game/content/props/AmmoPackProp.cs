using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.ShooterKit.Pickups;

namespace Strongbox.Game.Content.Props;

/// <summary>
/// The ammunition a fallen enemy leaves: an olive can with a bright band, lit so it shows on a
/// dark floor, and a trigger a stride wide. Nothing of it is solid, so it never blocks a walk or a shot.
/// </summary>
public static class AmmoPackProp
{
    public const string Name = "Ammo Pack";

    public static readonly Color Band = new(1f, 0.82f, 0.15f);

    public static readonly ObjectTemplate Template = new(Name, host =>
    {
        var p = PropBuilder.Root(host, Name);
        Populate(p);
        return p.Parent.GameObject;
    });

    public static void Populate(PropBuilder p)
    {
        Can(p, Vector3.Zero, 0f);
        // A faint ring on the floor, so the pack reads as something to walk over from across a platform.
        var ring = p.Visual("Glow", PrimitiveShape.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(0.9f, 0.01f, 0.9f), new Color(1f, 0.85f, 0.2f, 0.45f));
        ring.Material.Unlit = true;
        ring.CastShadows = false;
        var root = p.Parent.GameObject;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, 0.5f, 0f);
        trigger.Size = new Vector3(1.4f, 1.2f, 1.4f);
        root.AddComponent<AmmoSupply>().Packs = 1;
    }

    /// <summary>One can, also stacked on a crate.</summary>
    public static void Can(PropBuilder p, Vector3 at, float yaw)
    {
        var can = p.Group("Can", at, yaw);
        can.Visual("Body", PrimitiveShape.Cube, new Vector3(0f, 0.15f, 0f), new Vector3(0.56f, 0.3f, 0.28f), Palette.Olive, TextureKind.Noise);
        can.Visual("Lid", PrimitiveShape.Cube, new Vector3(0f, 0.315f, 0f), new Vector3(0.58f, 0.03f, 0.3f), Palette.DarkSteel);
        can.Visual("Handle", PrimitiveShape.Cube, new Vector3(0f, 0.35f, 0f), new Vector3(0.18f, 0.03f, 0.05f), Palette.Rubber);
        var band = can.Visual("Band", PrimitiveShape.Cube, new Vector3(0f, 0.15f, 0f), new Vector3(0.58f, 0.07f, 0.3f), Band);
        band.Material.Emission = new Color(0.45f, 0.37f, 0.07f);
        band.CastShadows = false;
    }
}
