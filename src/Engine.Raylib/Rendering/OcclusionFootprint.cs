using System.Numerics;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// The patch where a solid stands on one face of another, in world space: a rectangle about
/// <see cref="Centre"/> along <see cref="Across"/> and <see cref="Along"/> with those half sizes,
/// and the width of floor around it that its nearness darkens.
/// </summary>
internal readonly record struct OcclusionFootprint(int Face, Vector3 Centre, Vector3 Across, Vector3 Along, float HalfAcross, float HalfAlong, float Width, bool SquareToFace)
{
    /// <summary>How far from the centre the darkened ring reaches at most.</summary>
    public float Reach => MathF.Sqrt(HalfAcross * HalfAcross + HalfAlong * HalfAlong) + Width;

    /// <summary>How far <paramref name="world"/> (on the face's plane) lies outside the rectangle.</summary>
    public float Outside(Vector3 world)
    {
        var d = world - Centre;
        var x = MathF.Max(MathF.Abs(Vector3.Dot(d, Across)) - HalfAcross, 0f);
        var y = MathF.Max(MathF.Abs(Vector3.Dot(d, Along)) - HalfAlong, 0f);
        return MathF.Sqrt(x * x + y * y);
    }
}
