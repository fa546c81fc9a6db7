using System.Numerics;
using Raylib_cs;
using EngineColor = Strongbox.Engine.Rendering.Color;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// The content is authored with +X to the right of +Z forward (left-handed); OpenGL is
/// right-handed. Everything drawn is mirrored in X on the way in, which keeps left and right
/// where the content expects them and turns every triangle's winding around (the renderer
/// culls front faces to match).
/// </summary>
public static class WorldConversion
{
    public static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 ToRaylib(Vector3 enginePoint) => new(-enginePoint.X, enginePoint.Y, enginePoint.Z);

    /// <summary>
    /// A world matrix (System.Numerics, row vectors: v * M) as raylib's column-vector matrix,
    /// mirrored. Raylib-cs lays raylib's Matrix over Matrix4x4 field by field, so the
    /// transpose is what puts the translation where raylib reads it.
    /// </summary>
    public static Matrix4x4 ToRaylibModel(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * MirrorX);

    public static Camera3D ToRaylibCamera(Vector3 position, Quaternion rotation, float fieldOfViewDegrees)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        return new Camera3D
        {
            Position = ToRaylib(position),
            Target = ToRaylib(position + forward),
            Up = ToRaylib(up),
            FovY = Math.Clamp(fieldOfViewDegrees, 1f, 179f),
            Projection = CameraProjection.Perspective,
        };
    }

    public static Raylib_cs.Color ToRaylib(EngineColor c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
