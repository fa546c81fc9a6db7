using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Npc;

// Walking, running and turning on the ground.
public sealed partial class NpcLogic
{
    /// <summary>Moves toward <paramref name="target"/> on the ground plane; false once within stopping distance.</summary>
    private bool MoveTowards(Vector3 target, float speed, float dt)
    {
        var position = Transform.Position;
        var flat = new Vector3(target.X - position.X, 0f, target.Z - position.Z);
        var remaining = flat.Length();
        if (remaining <= StoppingDistance) return false;
        var direction = flat / remaining;
        FaceAlong(direction, TurnSpeed * dt);
        var step = MathF.Min(speed * dt, remaining);
        Displace(direction * step);
        CurrentSpeed = step / dt;
        return true;
    }

    /// <summary>Turns (about the vertical only) toward a point by at most <paramref name="maxDegrees"/>.</summary>
    private void FaceAt(Vector3 point, float maxDegrees)
    {
        var d = point - Transform.Position;
        d.Y = 0f;
        if (d.LengthSquared() < 1e-6f) return;
        FaceAlong(Vector3.Normalize(d), maxDegrees);
    }

    private void FaceAlong(Vector3 flatDirection, float maxDegrees) =>
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(flatDirection), maxDegrees);

    private float FacingError(Vector3 point)
    {
        var d = point - Transform.Position;
        d.Y = 0f;
        var forward = Transform.Forward;
        forward.Y = 0f;
        return Rotations.Angle(forward, d);
    }
}
