using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;

namespace Strongbox.ShooterKit.Characters;

/// <summary>Turns an NPC's floating health bar square to the camera, so it reads the same from every side.</summary>
public sealed class FaceViewer : Component
{
    private Camera? viewer;

    protected override void LateUpdate()
    {
        // The camera is looked up again only when the one in use goes away (a cut-scene ends, say).
        if (viewer is null || !viewer.IsActiveAndEnabled) viewer = Camera.Main(Host);
        if (viewer is null) return;
        // Parallel to the picture rather than pointed at the eye, so bars stay level across the screen.
        var away = viewer.Transform.Forward;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-6f) return;
        Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(away));
    }
}
