using System.Numerics;
using Strongbox.Engine.Rendering;

namespace Strongbox.Game.Gameplay.Guide;

/// <summary>Where a world point lands in the window, as the camera draws it (vertical field of view).</summary>
public static class ScreenProjection
{
    /// <summary>
    /// The point in window pixels, y down, and whether it lies in front of the camera. A point
    /// behind comes out mirrored through the centre, so its side still says which way to turn.
    /// </summary>
    public static Vector2 Project(Camera camera, Vector2 window, Vector3 world, out bool inFront)
    {
        var t = camera.Transform;
        var d = world - t.Position;
        var z = Vector3.Dot(d, t.Forward);
        var x = Vector3.Dot(d, t.Right);
        var y = Vector3.Dot(d, t.Up);
        inFront = z > 0.05f;
        var focal = window.Y * 0.5f / MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 360f);
        // Behind, the division would flip the sides; a small depth keeps the direction honest.
        var depth = MathF.Max(MathF.Abs(z), 0.05f);
        return new Vector2(window.X * 0.5f + x / depth * focal, window.Y * 0.5f - y / depth * focal);
    }

    /// <summary>Inside the window's picture, in front of the camera.</summary>
    public static bool InView(Camera camera, Vector2 window, Vector3 world)
    {
        var p = Project(camera, window, world, out var inFront);
        return inFront && p.X >= 0f && p.Y >= 0f && p.X <= window.X && p.Y <= window.Y;
    }
}
