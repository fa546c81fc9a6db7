using System.Numerics;

namespace Strongbox.Engine.Core;

/// <summary>
/// The vector and matrix sums whose System.Numerics forms fuse a multiply and an add where the
/// processor can (FMA, on machines with AVX2) and round twice where it cannot: the same build
/// would move objects by a different last bit on another machine, and a replay recorded on one
/// would not play back on the other. Written out here in plain float steps, which the compiler
/// never fuses, so every machine gets the same bits. Quaternion rotation, dot and cross
/// products, normalising and the element-wise operators round alike everywhere and stay as they are.
/// </summary>
public static class ExactMath
{
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) =>
        new(Lerp(a.X, b.X, t), Lerp(a.Y, b.Y, t), Lerp(a.Z, b.Z, t));

    /// <summary>A point through an affine matrix (row vectors, as System.Numerics).</summary>
    public static Vector3 TransformPoint(Vector3 v, in Matrix4x4 m) => new(
        v.X * m.M11 + v.Y * m.M21 + v.Z * m.M31 + m.M41,
        v.X * m.M12 + v.Y * m.M22 + v.Z * m.M32 + m.M42,
        v.X * m.M13 + v.Y * m.M23 + v.Z * m.M33 + m.M43);

    /// <summary><paramref name="a"/> then <paramref name="b"/>, as <c>a * b</c>.</summary>
    public static Matrix4x4 Multiply(in Matrix4x4 a, in Matrix4x4 b) => new(
        a.M11 * b.M11 + a.M12 * b.M21 + a.M13 * b.M31 + a.M14 * b.M41,
        a.M11 * b.M12 + a.M12 * b.M22 + a.M13 * b.M32 + a.M14 * b.M42,
        a.M11 * b.M13 + a.M12 * b.M23 + a.M13 * b.M33 + a.M14 * b.M43,
        a.M11 * b.M14 + a.M12 * b.M24 + a.M13 * b.M34 + a.M14 * b.M44,
        a.M21 * b.M11 + a.M22 * b.M21 + a.M23 * b.M31 + a.M24 * b.M41,
        a.M21 * b.M12 + a.M22 * b.M22 + a.M23 * b.M32 + a.M24 * b.M42,
        a.M21 * b.M13 + a.M22 * b.M23 + a.M23 * b.M33 + a.M24 * b.M43,
        a.M21 * b.M14 + a.M22 * b.M24 + a.M23 * b.M34 + a.M24 * b.M44,
        a.M31 * b.M11 + a.M32 * b.M21 + a.M33 * b.M31 + a.M34 * b.M41,
        a.M31 * b.M12 + a.M32 * b.M22 + a.M33 * b.M32 + a.M34 * b.M42,
        a.M31 * b.M13 + a.M32 * b.M23 + a.M33 * b.M33 + a.M34 * b.M43,
        a.M31 * b.M14 + a.M32 * b.M24 + a.M33 * b.M34 + a.M34 * b.M44,
        a.M41 * b.M11 + a.M42 * b.M21 + a.M43 * b.M31 + a.M44 * b.M41,
        a.M41 * b.M12 + a.M42 * b.M22 + a.M43 * b.M32 + a.M44 * b.M42,
        a.M41 * b.M13 + a.M42 * b.M23 + a.M43 * b.M33 + a.M44 * b.M43,
        a.M41 * b.M14 + a.M42 * b.M24 + a.M43 * b.M34 + a.M44 * b.M44);

    /// <summary>
    /// <see cref="Multiply"/> for two affine matrices (last column 0, 0, 0, 1: every transform's),
    /// with the same sums in the same order less the terms that multiply by that column's zeros:
    /// a quarter of the work, and the same bits but for the sign of a zero.
    /// </summary>
    public static Matrix4x4 MultiplyAffine(in Matrix4x4 a, in Matrix4x4 b) => new(
        a.M11 * b.M11 + a.M12 * b.M21 + a.M13 * b.M31,
        a.M11 * b.M12 + a.M12 * b.M22 + a.M13 * b.M32,
        a.M11 * b.M13 + a.M12 * b.M23 + a.M13 * b.M33,
        0f,
        a.M21 * b.M11 + a.M22 * b.M21 + a.M23 * b.M31,
        a.M21 * b.M12 + a.M22 * b.M22 + a.M23 * b.M32,
        a.M21 * b.M13 + a.M22 * b.M23 + a.M23 * b.M33,
        0f,
        a.M31 * b.M11 + a.M32 * b.M21 + a.M33 * b.M31,
        a.M31 * b.M12 + a.M32 * b.M22 + a.M33 * b.M32,
        a.M31 * b.M13 + a.M32 * b.M23 + a.M33 * b.M33,
        0f,
        a.M41 * b.M11 + a.M42 * b.M21 + a.M43 * b.M31 + b.M41,
        a.M41 * b.M12 + a.M42 * b.M22 + a.M43 * b.M32 + b.M42,
        a.M41 * b.M13 + a.M42 * b.M23 + a.M43 * b.M33 + b.M43,
        1f);

    /// <summary>
    /// Scale, then rotation, then translation, as <c>CreateScale(scale) * CreateFromQuaternion(rotation)
    /// * CreateTranslation(position)</c> multiplied out: each product of the full form that is not a
    /// multiply by one or a zero, so the same bits but for the sign of a zero.
    /// </summary>
    public static Matrix4x4 ScaleRotationTranslation(Vector3 scale, Quaternion rotation, Vector3 position)
    {
        var r = Matrix4x4.CreateFromQuaternion(rotation);
        return new Matrix4x4(
            scale.X * r.M11, scale.X * r.M12, scale.X * r.M13, 0f,
            scale.Y * r.M21, scale.Y * r.M22, scale.Y * r.M23, 0f,
            scale.Z * r.M31, scale.Z * r.M32, scale.Z * r.M33, 0f,
            position.X, position.Y, position.Z, 1f);
    }

    /// <summary>
    /// The inverse of an affine matrix (last column 0, 0, 0, 1: every transform's), by the
    /// inverse of its 3x3 part and the translation taken back through it. False, with the
    /// identity, when the matrix has no inverse (a zero scale).
    /// </summary>
    public static bool InvertAffine(in Matrix4x4 m, out Matrix4x4 result)
    {
        var c11 = m.M22 * m.M33 - m.M23 * m.M32;
        var c12 = m.M23 * m.M31 - m.M21 * m.M33;
        var c13 = m.M21 * m.M32 - m.M22 * m.M31;
        var det = m.M11 * c11 + m.M12 * c12 + m.M13 * c13;
        if (!(MathF.Abs(det) >= float.Epsilon) || !float.IsFinite(det))
        {
            result = Matrix4x4.Identity;
            return false;
        }
        var inv = 1f / det;
        var i11 = c11 * inv;
        var i12 = (m.M13 * m.M32 - m.M12 * m.M33) * inv;
        var i13 = (m.M12 * m.M23 - m.M13 * m.M22) * inv;
        var i21 = c12 * inv;
        var i22 = (m.M11 * m.M33 - m.M13 * m.M31) * inv;
        var i23 = (m.M13 * m.M21 - m.M11 * m.M23) * inv;
        var i31 = c13 * inv;
        var i32 = (m.M12 * m.M31 - m.M11 * m.M32) * inv;
        var i33 = (m.M11 * m.M22 - m.M12 * m.M21) * inv;
        var t = new Vector3(m.M41, m.M42, m.M43);
        result = new Matrix4x4(
            i11, i12, i13, 0f,
            i21, i22, i23, 0f,
            i31, i32, i33, 0f,
            -(t.X * i11 + t.Y * i21 + t.Z * i31),
            -(t.X * i12 + t.Y * i22 + t.Z * i32),
            -(t.X * i13 + t.Y * i23 + t.Z * i33),
            1f);
        return true;
    }
}
