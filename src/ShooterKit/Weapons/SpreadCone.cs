using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Weapons;

/// <summary>Random directions inside a cone around the aim.</summary>
public static class SpreadCone
{
    public static Vector3 Within(Vector3 forward, float halfAngleDegrees, GameRandom random)
    {
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        if (halfAngleDegrees <= 0f) return forward;
        var side = MathF.Abs(forward.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var right = Vector3.Normalize(Vector3.Cross(side, forward));
        var up = Vector3.Cross(forward, right);
        // The square root spreads hits evenly over the cone's disc rather than bunching them in the middle.
        var theta = halfAngleDegrees * MathF.PI / 180f * MathF.Sqrt(random.Value);
        var phi = 2f * MathF.PI * random.Value;
        var offset = MathF.Cos(phi) * right + MathF.Sin(phi) * up;
        return Vector3.Normalize(MathF.Cos(theta) * forward + MathF.Sin(theta) * offset);
    }
}
