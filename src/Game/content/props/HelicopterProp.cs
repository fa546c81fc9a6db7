/*
 * Assembles a helicopter from visual pieces that have no colliders of their own, then puts a
 * single box collider on the object that holds them. The two rotors are separate groups, so each
 * can turn about its own hub while the fuselage stays still. Build does the work and returns the
 * transforms a caller may want to move or read; Populate runs the same code and drops that result.
 */
using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;

namespace Strongbox.Game.Content.Props;

/// <summary>A transport helicopter facing +Z, skids at local y 0, its open door on the right (+X).</summary>
public static class HelicopterProp
{
    public const string Name = "Helicopter";
    /// <summary>
    /// Populate hands back no HelicopterParts, so on a copy made through it the rotor groups are
    /// known by these names.
    /// </summary>
    public const string RotorName = "Rotor";
    public const string TailRotorName = "Tail Rotor";

    /// <summary>Where a jumper leaves the cabin, local to the helicopter.</summary>
    public static readonly Vector3 DoorPoint = new(1.6f, 1.6f, 0.3f);

    /// <summary>
    /// PropTemplates passes this as an Action&lt;PropBuilder&gt;, which takes only a void method;
    /// Build returns a value and would not convert.
    /// </summary>
    public static void Populate(PropBuilder p) => Build(p);

    /// <summary>Fills <paramref name="p"/>'s object with the helicopter and hands back its rotors and jump point.</summary>
    public static HelicopterParts Build(PropBuilder p)
    {
        var paint = Palette.Olive;
        // The 90 degree pitch lays the 7 unit Y size along Z and turns the 2.4 depth into height,
        // so the body spans y 0.6 to 3.
        p.Visual("Fuselage", PrimitiveShape.Capsule, new Vector3(0f, 1.8f, 0f), new Vector3(2.6f, 7f, 2.4f), paint, TextureKind.Noise, new Vector3(90f, 0f, 0f), 4f);
        p.Visual("Cockpit Glass", PrimitiveShape.Sphere, new Vector3(0f, 2.05f, 2.4f), new Vector3(2f, 1.5f, 2f), Palette.Glass)
            .Material.Emission = new Color(0.05f, 0.1f, 0.14f);
        p.Visual("Cabin Door Gap", PrimitiveShape.Cube, new Vector3(1.22f, 1.7f, 0.2f), new Vector3(0.1f, 1.3f, 1.6f), Palette.Rubber);
        p.Visual("Tail Boom", PrimitiveShape.Cylinder, new Vector3(0f, 2.3f, -5.2f), new Vector3(0.55f, 5f, 0.55f), paint, TextureKind.None, new Vector3(80f, 0f, 0f));
        p.Visual("Tail Fin", PrimitiveShape.Cube, new Vector3(0f, 3.1f, -7.6f), new Vector3(0.12f, 1.6f, 1f), paint, TextureKind.None, new Vector3(-20f, 0f, 0f));
        p.Visual("Stabiliser", PrimitiveShape.Cube, new Vector3(0f, 2.5f, -7.2f), new Vector3(2f, 0.08f, 0.5f), paint);
        p.Visual("Engine Housing", PrimitiveShape.Cube, new Vector3(0f, 3.05f, -0.4f), new Vector3(1.4f, 0.6f, 2.6f), Palette.DarkSteel, TextureKind.Noise);
        p.Visual("Roundel", PrimitiveShape.Cylinder, new Vector3(-1.28f, 1.9f, -1.2f), new Vector3(0.8f, 0.02f, 0.8f), Palette.Paint(4), TextureKind.None, new Vector3(0f, 0f, 90f));
        foreach (var side in new[] { -1f, 1f })
        {
            p.Visual($"Skid {(side < 0 ? "Left" : "Right")}", PrimitiveShape.Cylinder, new Vector3(side * 1.2f, 0.1f, 0.3f), new Vector3(0.14f, 4.4f, 0.14f), Palette.DarkSteel, TextureKind.None, new Vector3(90f, 0f, 0f));
            // The lean takes its sign from the side: each foot lands at 1.05 + 0.45 × sin 20° ≈
            // 1.2, on its skid, while the top leans in to the belly.
            foreach (var z in new[] { -0.8f, 1.4f })
                p.Visual("Skid Strut", PrimitiveShape.Cylinder, new Vector3(side * 1.05f, 0.5f, z), new Vector3(0.1f, 0.9f, 0.1f), Palette.DarkSteel, TextureKind.None, new Vector3(0f, 0f, side * 20f));
        }

        var rotor = p.Group(RotorName, new Vector3(0f, 3.55f, -0.2f));
        rotor.Visual("Hub", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.5f, 0.3f, 0.5f), Palette.DarkSteel);
        rotor.Visual("Blade A", PrimitiveShape.Cube, Vector3.Zero, new Vector3(11f, 0.06f, 0.35f), Palette.Rubber);
        rotor.Visual("Blade B", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.35f, 0.06f, 11f), Palette.Rubber);

        // Set 0.2 to the side so the blades, which lie in the YZ plane and turn about X, clear the
        // fin.
        var tail = p.Group(TailRotorName, new Vector3(0.2f, 3.1f, -7.7f));
        tail.Visual("Tail Blade A", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.05f, 1.8f, 0.15f), Palette.Rubber);
        tail.Visual("Tail Blade B", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.05f, 0.15f, 1.8f), Palette.Rubber);

        var jump = p.Marker("Jump Point", DoorPoint);
        var hull = p.Parent.GameObject.AddComponent<BoxCollider>();
        // Repeats the fuselage's extents after its pitch; skids, tail rotor and main blades lie
        // outside the box, and DoorPoint at x 1.6 is 0.3 beyond its side.
        hull.Center = new Vector3(0f, 1.8f, 0f);
        hull.Size = new Vector3(2.6f, 2.4f, 7f);
        // A group's Parent is the group's own transform, so turning it spins the blades and not
        // the helicopter.
        return new HelicopterParts(p.Parent.GameObject, rotor.Parent, tail.Parent, jump.Transform);
    }
}
