using System.Numerics;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// A still solid as the occlusion bake sees it: the unit cube (or, flat, the unit plane) under
/// its world matrix, split into a centre, three unit axes and the full length along each.
/// </summary>
public readonly struct OcclusionBox
{
    public OcclusionBox(in Matrix4x4 world, bool flat = false)
    {
        Centre = world.Translation;
        Flat = flat;
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var z = new Vector3(world.M31, world.M32, world.M33);
        Size = new Vector3(x.Length(), y.Length(), z.Length());
        X = Size.X > 0f ? x / Size.X : Vector3.UnitX;
        Y = Size.Y > 0f ? y / Size.Y : Vector3.UnitY;
        Z = Size.Z > 0f ? z / Size.Z : Vector3.UnitZ;
    }

    public Vector3 Centre { get; }

    public Vector3 X { get; }

    public Vector3 Y { get; }

    public Vector3 Z { get; }

    /// <summary>Full lengths along the axes; a flat one's height still scales its local units.</summary>
    public Vector3 Size { get; }

    /// <summary>A plane: one face up its Y axis and no thickness.</summary>
    public bool Flat { get; }

    public Vector3 Axis(int i) => i == 0 ? X : i == 1 ? Y : Z;

    public float Length(int i) => i == 0 ? Size.X : i == 1 ? Size.Y : Size.Z;

    /// <summary>The reach from the centre along axis <paramref name="i"/>, in metres.</summary>
    public float Half(int i) => Flat && i == 1 ? 0f : Length(i) * 0.5f;

    /// <summary>A world point in the shape's own units, where the solid spans -0.5..0.5.</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        var d = world - Centre;
        return new Vector3(Div(Vector3.Dot(d, X), Size.X), Div(Vector3.Dot(d, Y), Size.Y), Div(Vector3.Dot(d, Z), Size.Z));
    }

    /// <summary>The reach from the centre along each world axis: half of the world-aligned box around it.</summary>
    public Vector3 WorldReach()
    {
        var r = Vector3.Zero;
        for (var i = 0; i < 3; i++) r += Vector3.Abs(Axis(i)) * Half(i);
        return r;
    }

    private static float Div(float a, float b) => b > 1e-6f ? a / b : 0f;
}
