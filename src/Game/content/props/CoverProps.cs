using System.Numerics;
using Strongbox.Engine.Rendering;

namespace Strongbox.Game.Content.Props;

/// <summary>Crates and barrels to hide behind; each sits on local y 0.</summary>
public static class CoverProps
{
    public const string ExplosiveTag = "explosive";

    public static void Crate(PropBuilder p, float size = 1.2f)
    {
        p.Box("Crate Body", new Vector3(0f, size / 2f, 0f), new Vector3(size, size, size), Palette.Wood, TextureKind.Planks, 0f, size / 2f);
        p.Visual("Crate Brace", PrimitiveShape.Cube, new Vector3(0f, size / 2f, 0f), new Vector3(size * 1.02f, size * 0.14f, size * 1.02f), Palette.DarkWood, TextureKind.Planks);
    }

    /// <summary>Two crates side by side and one on top: waist-to-head cover.</summary>
    public static void CrateStack(PropBuilder p)
    {
        p.Place("Crate A", new Vector3(-0.65f, 0f, 0f), 0f, c => Crate(c));
        p.Place("Crate B", new Vector3(0.65f, 0f, 0.1f), 8f, c => Crate(c));
        p.Place("Crate C", new Vector3(0f, 1.2f, 0f), -12f, c => Crate(c, 1f));
    }

    public static void Barrel(PropBuilder p, Color paint)
    {
        p.SolidShape("Barrel Body", PrimitiveShape.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.8f, 1.2f, 0.8f), paint, TextureKind.Noise);
        foreach (var y in new[] { 0.3f, 0.9f })
            p.Visual("Barrel Hoop", PrimitiveShape.Cylinder, new Vector3(0f, y, 0f), new Vector3(0.84f, 0.06f, 0.84f), Palette.DarkSteel);
        // Round, so the box occlusion misses it: a soft patch where it stands.
        Shapes.Add(p.Parent, "Contact Shadow", PrimitiveShape.Disc, new Vector3(0f, 0.02f, 0f), new Vector3(1.25f, 1f, 1.25f),
            new Material(new Color(0f, 0f, 0f, 0.5f)) { Unlit = true }, castShadows: false);
    }

    /// <summary>A red barrel tagged "explosive"; a rocket or a scene event can set it off.</summary>
    public static void ExplosiveBarrel(PropBuilder p)
    {
        Barrel(p, Palette.Warning);
        p.Visual("Hazard Band", PrimitiveShape.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.83f, 0.25f, 0.83f), Palette.Gold, TextureKind.Stripes);
        p.Parent.GameObject.Tag = ExplosiveTag;
        foreach (var child in p.Parent.Children) child.GameObject.Tag = ExplosiveTag;
    }

    /// <summary>A ring of sandbags, knee high, open at the back.</summary>
    public static void Sandbags(PropBuilder p)
    {
        var bag = new Color(0.72f, 0.64f, 0.46f);
        for (var i = -2; i <= 2; i++)
            p.Box("Sandbag Row", new Vector3(i * 0.9f, 0.45f, MathF.Abs(i) * 0.25f), new Vector3(0.95f, 0.9f, 0.6f), bag, TextureKind.Noise, i * -12f);
    }
}
