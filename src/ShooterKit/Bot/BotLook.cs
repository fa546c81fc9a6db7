using System.Numerics;

namespace Strongbox.ShooterKit.Bot;

/// <summary>
/// Turns the view toward a point the way a hand on a mouse does: fast when far off, slowing as
/// it closes in, never past a top speed. Out comes mouse motion in pixels.
/// </summary>
public static class BotLook
{
    /// <summary>Heading (degrees, right positive) and pitch (degrees, up positive) of a direction.</summary>
    public static Vector2 Angles(Vector3 direction)
    {
        var flat = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        var heading = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
        var pitch = MathF.Atan2(direction.Y, flat) * 180f / MathF.PI;
        return new Vector2(heading, pitch);
    }

    /// <summary>Signed turn from <paramref name="from"/> to <paramref name="to"/>: heading wrapped to ±180.</summary>
    public static Vector2 Error(Vector2 from, Vector2 to)
    {
        var heading = (to.X - from.X) % 360f;
        if (heading > 180f) heading -= 360f;
        if (heading < -180f) heading += 360f;
        return new Vector2(heading, to.Y - from.Y);
    }

    /// <summary>This frame's turn in degrees toward an error, by gain and capped at the turn rate.</summary>
    public static Vector2 Step(Vector2 error, float dt, BotSkill skill)
    {
        var step = error * MathF.Min(1f, skill.TurnGain * dt);
        var cap = skill.TurnRate * dt;
        var length = step.Length();
        return length > cap ? step / length * cap : step;
    }

    /// <summary>Mouse pixels for a turn: right is +x, and up is −y because screens count down.</summary>
    public static Vector2 Pixels(Vector2 turnDegrees, float degreesPerPixel)
    {
        if (!(degreesPerPixel > 1e-5f)) degreesPerPixel = 0.15f;
        return new Vector2(turnDegrees.X, -turnDegrees.Y) / degreesPerPixel;
    }
}
