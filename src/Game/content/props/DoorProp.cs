using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;

namespace Strongbox.Game.Content.Props;

/// <summary>
/// A sliding door for a doorway of <see cref="Width"/> × <see cref="Height"/>, centred on the
/// local origin at floor level, sliding along local +X. Children in the order a door script
/// reads them: 0 the leaf, 1 its open rest point, 2 its closed rest point. The root carries the
/// trigger volume that senses the player on either side.
/// </summary>
public static class DoorProp
{
    public const string Name = "Door";
    public const string LeafName = "Door Leaf";
    public const float Width = 2.4f;
    public const float Height = 3f;

    public static void Populate(PropBuilder p, Color paint)
    {
        var closed = new Vector3(0f, Height / 2f, 0f);
        var open = closed + new Vector3(Width, 0f, 0f);
        var leaf = p.Group(LeafName, closed);
        leaf.Box("Leaf Panel", Vector3.Zero, new Vector3(Width, Height, 0.15f), paint, TextureKind.Planks, 0f, 1f);
        leaf.Visual("Leaf Handle", PrimitiveShape.Cube, new Vector3(-Width * 0.38f, 0f, 0f), new Vector3(0.08f, 0.35f, 0.3f), Palette.Steel);
        leaf.Visual("Leaf Window", PrimitiveShape.Cube, new Vector3(0f, Height * 0.25f, 0f), new Vector3(Width * 0.5f, 0.4f, 0.17f), Palette.Glass);
        p.Marker("Open Position", open);
        p.Marker("Close Position", closed);

        var sensor = p.Parent.GameObject.AddComponent<BoxCollider>();
        sensor.IsTrigger = true;
        sensor.Center = closed;
        sensor.Size = new Vector3(Width + 0.6f, Height, 5f);
    }

    /// <summary>Posts and lintel round a doorway, for a wall that leaves the gap open.</summary>
    public static void Frame(PropBuilder p, Color color, float depth = 0.5f)
    {
        foreach (var side in new[] { -1f, 1f })
            p.Box("Door Post", new Vector3(side * (Width / 2f + 0.2f), Height / 2f + 0.1f, 0f), new Vector3(0.4f, Height + 0.2f, depth), color, TextureKind.Noise);
        p.Box("Door Lintel", new Vector3(0f, Height + 0.4f, 0f), new Vector3(Width + 0.8f, 0.6f, depth), color, TextureKind.Noise);
    }
}
