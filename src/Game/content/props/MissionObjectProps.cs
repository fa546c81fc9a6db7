/*
 * Builds three mission targets out of visual pieces without colliders, and gives the root one box
 * and one tag, so whatever hits the box finds the tag on the same object. GoldCrate and RadioMast
 * finish through Tagged, which does both steps. Hostage does them itself because it needs a
 * different tag. Each method takes only a builder, so PropTemplates can pass it straight on as the
 * function that fills a copy.
 */
using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;

namespace Strongbox.Game.Content.Props;

/// <summary>Objects a secure objective is about, tagged "MissionObj", each with one collider on its root.</summary>
public static class MissionObjectProps
{
    public const string Tag = "MissionObj";
    public const string GoldCrateName = "Gold Crate";
    public const string RadioMastName = "Radio Mast";
    public const string HostageName = "Hostage";

    /// <summary>Hostages are not "MissionObj": a stray rocket must not count as a rescue.</summary>
    public const string HostageTag = "Hostage";

    public static void GoldCrate(PropBuilder p)
    {
        p.Visual("Strongbox", PrimitiveShape.Cube, new Vector3(0f, 0.5f, 0f), new Vector3(1.6f, 1f, 1f), Palette.DarkSteel, TextureKind.Noise);
        // The trim is 0.04 larger than the box in X and Z, so it stands 0.02 proud on each side
        // instead of sharing a face with it.
        p.Visual("Strongbox Trim", PrimitiveShape.Cube, new Vector3(0f, 0.5f, 0f), new Vector3(1.64f, 0.12f, 1.04f), Palette.Gold);
        p.Visual("Lock", PrimitiveShape.Cube, new Vector3(0f, 0.62f, 0.51f), new Vector3(0.25f, 0.3f, 0.05f), Palette.Gold)
            .Material.Emission = new Color(0.3f, 0.2f, 0.02f);
        // Bars sit at x -0.45, 0 and 0.45; at 0.4 wide they leave gaps of 0.05, and their
        // undersides rest on the lid at y 1.
        for (var i = 0; i < 3; i++)
        {
            var bar = p.Visual("Gold Bar", PrimitiveShape.Cube, new Vector3(-0.45f + i * 0.45f, 1.1f, 0f), new Vector3(0.4f, 0.2f, 0.7f), Palette.Gold);
            bar.Material.Emission = new Color(0.35f, 0.25f, 0.02f);
        }
        // The box runs from y 0 to 1.3, which takes in the bars, whose tops are at 1.2.
        Tagged(p, new Vector3(0f, 0.65f, 0f), new Vector3(1.6f, 1.3f, 1f));
    }

    public static void RadioMast(PropBuilder p)
    {
        p.Visual("Mast Base", PrimitiveShape.Cube, new Vector3(0f, 0.3f, 0f), new Vector3(2f, 0.6f, 2f), Palette.Concrete, TextureKind.Noise);
        // The corners scale to ±0.3, and the legs run from y 0.5 to 9.5, so their feet sink 0.1
        // into the base.
        foreach (var (x, z) in new[] { (-0.5f, -0.5f), (0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, 0.5f) })
            p.Visual("Mast Leg", PrimitiveShape.Cylinder, new Vector3(x * 0.6f, 5f, z * 0.6f), new Vector3(0.12f, 9f, 0.12f), Palette.Warning);
        // Gives six rungs, at 1.5, 3, 4.5, 6, 7.5 and 9; each is 0.75 wide, just enough to enclose
        // the legs.
        for (var y = 1.5f; y < 9.5f; y += 1.5f)
            p.Visual("Mast Rung", PrimitiveShape.Cube, new Vector3(0f, y, 0f), new Vector3(0.75f, 0.08f, 0.75f), Palette.Paint(4));
        p.Visual("Dish", PrimitiveShape.Sphere, new Vector3(0.6f, 7.5f, 0f), new Vector3(0.3f, 1.4f, 1.4f), Palette.Paint(4));
        var beacon = p.Visual("Beacon", PrimitiveShape.Sphere, new Vector3(0f, 9.7f, 0f), new Vector3(0.35f, 0.35f, 0.35f), Palette.Warning);
        beacon.Material.Emission = new Color(0.9f, 0.1f, 0.05f);
        // The box keeps the base's 2 by 2 footprint up to y 9.6, so it is much wider than the legs
        // but takes in the dish.
        Tagged(p, new Vector3(0f, 4.8f, 0f), new Vector3(2f, 9.6f, 2f));
    }

    /// <summary>A kneeling captive with bound hands; a rescue objective is about them.</summary>
    public static void Hostage(PropBuilder p)
    {
        var shirt = new Color(0.85f, 0.82f, 0.75f);
        p.Visual("Hostage Body", PrimitiveShape.Capsule, new Vector3(0f, 0.75f, 0f), new Vector3(0.55f, 1.1f, 0.45f), shirt);
        p.Visual("Hostage Head", PrimitiveShape.Sphere, new Vector3(0f, 1.45f, 0f), new Vector3(0.32f, 0.35f, 0.32f), new Color(0.8f, 0.6f, 0.45f));
        p.Visual("Blindfold", PrimitiveShape.Cube, new Vector3(0f, 1.5f, 0.03f), new Vector3(0.34f, 0.08f, 0.3f), Palette.Rubber);
        p.Visual("Rope", PrimitiveShape.Cylinder, new Vector3(0f, 0.8f, -0.2f), new Vector3(0.3f, 0.1f, 0.3f), Palette.Thatch);
        p.Visual("Chair", PrimitiveShape.Cube, new Vector3(0f, 0.25f, -0.1f), new Vector3(0.6f, 0.5f, 0.6f), Palette.DarkWood, TextureKind.Planks);
        var root = p.Parent.GameObject;
        // Tagged is not used here, since it would set the "MissionObj" tag; only the root is
        // tagged, as the visual pieces have no colliders to be hit.
        root.Tag = HostageTag;
        var box = root.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.85f, 0f);
        box.Size = new Vector3(0.8f, 1.7f, 0.8f);
    }

    /// <summary>
    /// Call it once per prop: each call adds another collider to the root.
    /// </summary>
    private static void Tagged(PropBuilder p, Vector3 center, Vector3 size)
    {
        var root = p.Parent.GameObject;
        root.Tag = Tag;
        var box = root.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
    }
}
