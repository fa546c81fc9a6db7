using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Hud;

/// <summary>Where a hit came from, seen from the player's facing.</summary>
public static class HitSide
{
    /// <summary>Angle of the attacker round the player in degrees: 0 ahead, 90 right, ±180 behind.</summary>
    public static float Bearing(Transform player, Vector3 attacker)
    {
        var local = player.InverseTransformDirection(attacker - player.Position);
        return MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
    }
}
