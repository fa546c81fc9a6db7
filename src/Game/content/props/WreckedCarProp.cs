/*
 * Lays out a wreck as ten separate pieces, each passed through one helper that creates the visual
 * and gives that same object its own box collider. Nothing is added to the builder's parent, so
 * the wreck is solid only through its pieces. Small offsets and uneven tilts keep the panels from
 * lining up as they would on an intact car.
 */
using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;

namespace Strongbox.Game.Content.Props;

/// <summary>
/// A burnt car made of loose panels, each its own object with a small collider, so the
/// pieces can be detached and thrown apart when the car blows up.
/// </summary>
public static class WreckedCarProp
{
    public const string Name = "Wrecked Car";

    public static void Populate(PropBuilder p)
    {
        Piece(p, "Wreck Chassis", new Vector3(0f, 0.45f, 0f), new Vector3(1.9f, 0.5f, 4.2f), Palette.Burnt, Vector3.Zero);
        Piece(p, "Wreck Roof", new Vector3(0.1f, 1.15f, -0.4f), new Vector3(1.7f, 0.12f, 1.9f), Palette.Burnt, new Vector3(0f, 0f, 8f));
        Piece(p, "Wreck Hood", new Vector3(0f, 0.8f, 1.6f), new Vector3(1.8f, 0.08f, 1.1f), Palette.Rust, new Vector3(-20f, 0f, 0f));
        // The doors mirror each other in x, but their tilts differ in size as well as sign (-10
        // and 12 degrees).
        Piece(p, "Wreck Door Left", new Vector3(-0.98f, 0.75f, -0.3f), new Vector3(0.08f, 0.6f, 1.2f), Palette.Rust, new Vector3(0f, 0f, -10f));
        Piece(p, "Wreck Door Right", new Vector3(0.98f, 0.75f, -0.3f), new Vector3(0.08f, 0.6f, 1.2f), Palette.Burnt, new Vector3(0f, 0f, 12f));
        Piece(p, "Wreck Trunk Lid", new Vector3(0f, 0.8f, -1.8f), new Vector3(1.8f, 0.08f, 0.8f), Palette.Rust, new Vector3(15f, 0f, 0f));
        foreach (var (x, z) in new[] { (-0.95f, -1.4f), (0.95f, -1.4f), (-0.95f, 1.4f), (0.95f, 1.4f) })
            Piece(p, "Wreck Wheel", new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.3f, 0.7f), Palette.Rubber, new Vector3(0f, 0f, 90f), PrimitiveShape.Cylinder);
    }

    /// <summary>
    /// Positions are local to the builder's parent and euler is in degrees. The collider is a box
    /// whatever the shape, so the cylindrical wheels collide as boxes too.
    /// </summary>
    private static void Piece(PropBuilder p, string name, Vector3 local, Vector3 size, Color color, Vector3 euler,
        PrimitiveShape shape = PrimitiveShape.Cube)
    {
        var piece = p.Visual(name, shape, local, size, color, TextureKind.Noise, euler);
        piece.GameObject.AddComponent<BoxCollider>();
    }
}
