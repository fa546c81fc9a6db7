using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.Bench.Physics;

/// <summary>Moves the benchmark's moving colliders on bounded paths and fires its rays, every fixed step.</summary>
public sealed class PhysicsLoad : Component
{
    public List<Rigidbody> Sliders { get; } = new();
    public List<Transform> Floaters { get; } = new();
    public int RaysPerStep { get; set; } = 60;
    /// <summary>Height of the floaters' circle: 1.5 m crosses the static boxes and triggers, 5 m clears them.</summary>
    public float FloatHeight { get; set; } = 1.5f;
    public int Hits { get; private set; }

    protected override void FixedUpdate()
    {
        var t = (float)Time.FixedTime;
        for (var i = 0; i < Sliders.Count; i++)
        {
            var home = new Vector3(i * 4f - 20f, 0.6f, 30f);
            Sliders[i].MovePosition(home + new Vector3(0, 0, MathF.Sin(t + i) * 6f));
        }
        for (var i = 0; i < Floaters.Count; i++)
            Floaters[i].Position = new Vector3(MathF.Cos(t * 0.7f + i) * 25f, FloatHeight, MathF.Sin(t * 0.7f + i) * 25f);
        var physics = Host.Physics;
        for (var i = 0; i < RaysPerStep; i++)
        {
            var angle = i * (MathF.Tau / RaysPerStep) + t;
            var direction = new Vector3(MathF.Cos(angle), -0.05f, MathF.Sin(angle));
            if (physics.Raycast(new Vector3(0, 1.6f, 0), direction, 60f, out _)) Hits++;
        }
    }
}
