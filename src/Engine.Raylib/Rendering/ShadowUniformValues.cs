using System.Numerics;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>The lit shader's shadow uniforms for one frame, as <see cref="LitShader"/> sets them.</summary>
internal readonly record struct ShadowUniformValues(int Squares, Vector4 Atlas, Vector4 Parts, Vector2 Bias, Matrix4x4 NearViewProjection, Matrix4x4 FarViewProjection);
