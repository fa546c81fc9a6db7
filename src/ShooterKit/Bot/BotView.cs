using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;

namespace Strongbox.ShooterKit.Bot;

/// <summary>
/// What is on screen this frame: the eye's position and axes, and the camera's field of view
/// at the window's shape. A point outside it is not seen, however clear the line to it.
/// </summary>
public readonly struct BotView
{
    private readonly float tanHalfWide;
    private readonly float tanHalfHigh;
    private readonly float near;

    public BotView(Transform eye, Camera? camera, Vector2 screen)
    {
        Origin = eye.Position;
        Forward = eye.Forward;
        Right = eye.Right;
        Up = eye.Up;
        var fov = camera?.FieldOfView ?? 60f;
        tanHalfHigh = MathF.Tan(fov * 0.5f * MathF.PI / 180f);
        var aspect = screen.Y > 1f ? screen.X / screen.Y : 16f / 9f;
        tanHalfWide = tanHalfHigh * aspect;
        near = camera?.NearClip ?? 0.05f;
    }

    public Vector3 Origin { get; }
    public Vector3 Forward { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }

    /// <summary>Half the horizontal angle of the screen, degrees.</summary>
    public float HalfWideDegrees => MathF.Atan(tanHalfWide) * 180f / MathF.PI;

    public bool Shows(Vector3 point)
    {
        var d = point - Origin;
        var depth = Vector3.Dot(d, Forward);
        if (depth <= near) return false;
        return MathF.Abs(Vector3.Dot(d, Right)) <= depth * tanHalfWide && MathF.Abs(Vector3.Dot(d, Up)) <= depth * tanHalfHigh;
    }

    /// <summary>The direction through a screen point given in -1..1 across and up.</summary>
    public Vector3 Through(float across, float up) =>
        Vector3.Normalize(Forward + Right * (across * tanHalfWide) + Up * (up * tanHalfHigh));
}
