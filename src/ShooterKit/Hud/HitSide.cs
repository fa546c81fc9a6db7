using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Hud;

/// <summary>Which edge of the screen a hit came from, seen from the player's facing.</summary>
public static class HitSide
{
    /// <summary>Angle of the attacker round the player in degrees: 0 ahead, 90 right, ±180 behind.</summary>
    public static float Bearing(Transform player, Vector3 attacker)
    {
        var local = player.InverseTransformDirection(attacker - player.Position);
        return MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
    }

    /// <summary>How strongly an edge at <paramref name="edgeBearing"/> lights for a hit at <paramref name="bearing"/>.</summary>
    public static float Weight(float bearing, float edgeBearing)
    {
        var off = MathF.Abs(((bearing - edgeBearing) % 360f + 540f) % 360f - 180f);
        return Math.Clamp(1f - off / 90f, 0f, 1f);
    }
}
