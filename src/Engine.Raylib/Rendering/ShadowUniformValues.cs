using System.Numerics;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>The lit shader's shadow uniforms for one frame, as <see cref="LitShader"/> sets them.</summary>
internal readonly record struct ShadowUniformValues(int Squares, Vector4 Atlas, Vector4 Parts, Vector2 Bias, Matrix4x4 NearViewProjection, Matrix4x4 FarViewProjection)
{
    /// <summary>Per square, two texels' width in its own 0..1 units: the strip along its edge a pixel reads from the next square out.</summary>
    public Vector2 Margins => new(2f / MathF.Max(Parts.Y, 1f), 2f / MathF.Max(Parts.W, 1f));
}
