/*
 * Assembles a car from primitive visuals through the prop builder, then makes the builder's parent
 * object its one solid, tagged root. Positions are local to that parent, with y = 0 under the
 * wheels. The shapes do not collide; the single box takes its extents from Size, so the body, the
 * cabin and Size have to change together.
 */
using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;

namespace Strongbox.Game.Content.Props;

/// <summary>A saloon car facing +Z, tagged "TrafficCar", one box collider on its root.</summary>
public static class TrafficCarProp
{
    public const string Name = "Traffic Car";
    public const string Tag = "TrafficCar";
    /// <summary>
    /// The body is 2 wide and 4.4 long, and the cabin's top sits at 1.2 + 0.6 / 2 = 1.5.
    /// </summary>
    public static readonly Vector3 Size = new(2f, 1.5f, 4.4f);

    public static void Populate(PropBuilder p, Color paint)
    {
        p.Visual("Car Body", PrimitiveShape.Cube, new Vector3(0f, 0.6f, 0f), new Vector3(2f, 0.7f, 4.4f), paint);
        p.Visual("Car Cabin", PrimitiveShape.Cube, new Vector3(0f, 1.2f, -0.3f), new Vector3(1.8f, 0.6f, 2.2f), paint);
        p.Visual("Windscreen", PrimitiveShape.Cube, new Vector3(0f, 1.2f, 0.82f), new Vector3(1.7f, 0.5f, 0.05f), Palette.Glass, TextureKind.None, new Vector3(-25f, 0f, 0f));
        foreach (var side in new[] { -1f, 1f })
        {
            p.Visual("Side Window", PrimitiveShape.Cube, new Vector3(side * 0.91f, 1.22f, -0.3f), new Vector3(0.03f, 0.42f, 1.9f), Palette.Glass);
            // The 90 degree turn about Z lays the cylinder's 0.3 height across the car; with a 0.7
            // diameter, a centre at 0.35 rests it on y = 0.
            foreach (var z in new[] { -1.4f, 1.4f })
                p.Visual("Wheel", PrimitiveShape.Cylinder, new Vector3(side * 0.95f, 0.35f, z), new Vector3(0.7f, 0.3f, 0.7f), Palette.Rubber, TextureKind.None, new Vector3(0f, 0f, 90f));
            var lamp = p.Visual("Headlight", PrimitiveShape.Cube, new Vector3(side * 0.7f, 0.7f, 2.21f), new Vector3(0.35f, 0.18f, 0.03f), Palette.Lamp);
            lamp.Material.Emission = Palette.Lamp;
            p.Visual("Tail Light", PrimitiveShape.Cube, new Vector3(side * 0.7f, 0.7f, -2.21f), new Vector3(0.35f, 0.15f, 0.03f), Palette.Warning)
                .Material.Emission = new Color(0.5f, 0.05f, 0.02f);
        }
        p.Visual("Bumper", PrimitiveShape.Cube, new Vector3(0f, 0.35f, 2.22f), new Vector3(2f, 0.2f, 0.1f), Palette.DarkSteel);

        var root = p.Parent.GameObject;
        root.Tag = Tag;
        var box = root.AddComponent<BoxCollider>();
        // Half the height up, so the box spans y = 0 to 1.5.
        box.Center = new Vector3(0f, Size.Y / 2f, 0f);
        box.Size = Size;
    }
}
