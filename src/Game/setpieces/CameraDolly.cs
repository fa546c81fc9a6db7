using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// Moves its object through a list of points, each leg eased and lasting <see cref="LegSeconds"/>
/// of game time, turned towards the matching look-at point. It stops on the last point.
/// </summary>
public sealed class CameraDolly : Component
{
    public Vector3[] Points = [];
    public Vector3[] LookAts = [];
    public float LegSeconds = 3f;

    private float time;

    protected override void Start() => Pose(0f);

    protected override void Update()
    {
        time += Time.DeltaTime;
        Pose(time);
    }

    private void Pose(float t)
    {
        if (Points.Length == 0) return;
        var legs = Points.Length - 1;
        var at = legs == 0 ? 0f : Math.Clamp(t / LegSeconds, 0f, legs);
        var leg = Math.Min((int)at, Math.Max(legs - 1, 0));
        var k = legs == 0 ? 0f : at - leg;
        k = k * k * (3f - 2f * k);
        var next = Math.Min(leg + 1, legs);
        Transform.Position = ExactMath.Lerp(Points[leg], Points[next], k);
        if (LookAts.Length != Points.Length) return;
        var look = ExactMath.Lerp(LookAts[leg], LookAts[next], k) - Transform.Position;
        if (look.LengthSquared() > 1e-4f) Transform.Rotation = Rotations.LookRotation(look);
    }
}
