using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// Scenery that drifts along its own x axis and jumps back to the far end once it passes
/// world x 1000, so a short strip of track and houses reads as an endless train ride.
/// </summary>
public sealed class EnvMover : Component
{
    private const float WrapAt = 1000f;
    private const float WrapTo = -1000f;

    public float Speed = 5f;

    /// <summary>The world position seen after the latest step.</summary>
    public Vector3 pos;

    protected override void FixedUpdate()
    {
        Transform.Translate(Vector3.UnitX * (Speed * Time.DeltaTime));
        pos = Transform.Position;
        if (pos.X < WrapAt) return;
        pos.X = WrapTo;
        Transform.Position = pos;
    }
}
