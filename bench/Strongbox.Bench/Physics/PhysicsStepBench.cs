using System.Numerics;
using BenchmarkDotNet.Attributes;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Testing;

namespace Strongbox.Bench.Physics;

/// <summary>
/// One 0.02 s frame holding exactly one fixed step: 300 static colliders (some triggers),
/// 30 moving ones (10 kinematic sliders, 10 resting dynamic crates, 10 spheres moved by
/// their transforms) and 60 ray casts.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PhysicsStepBench
{
    private TestHost host = null!;

    /// <summary>With crossings the floaters pass through boxes and triggers, so enter/exit callbacks fire.</summary>
    [Params(false, true)]
    public bool Crossings { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = TestHost.ForScene(scene =>
        {
            var floor = scene.Create<BoxCollider>("Floor");
            floor.Size = new Vector3(200, 1, 200);
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            for (var i = 0; i < 299; i++)
            {
                var box = scene.Create<BoxCollider>($"Static {i}");
                box.Transform.Position = new Vector3((i % 20) * 5f - 47.5f, 1f, (i / 20) * 5f - 37.5f);
                box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.3f);
                box.Size = new Vector3(1.5f, 2f, 1.5f);
                box.IsTrigger = i % 10 == 0;
            }
            var load = scene.Create<PhysicsLoad>("Load");
            load.FloatHeight = Crossings ? 1.5f : 5f;
            for (var i = 0; i < 10; i++)
            {
                var slider = scene.Create<Rigidbody>($"Slider {i}");
                slider.IsKinematic = true;
                slider.Transform.Position = new Vector3(i * 4f - 20f, 0.6f, 30f);
                slider.GameObject.AddComponent<BoxCollider>();
                load.Sliders.Add(slider);

                var crate = scene.Create<Rigidbody>($"Crate {i}");
                crate.Transform.Position = new Vector3(i * 3f - 15f, 1f, -45f);
                crate.GameObject.AddComponent<BoxCollider>();

                var floater = scene.Create<SphereCollider>($"Floater {i}");
                floater.Radius = 0.5f;
                load.Floaters.Add(floater.Transform);
            }
        });
        // Settle the crates and let every cell the movers visit exist before measuring.
        for (var i = 0; i < 2000; i++) host.Step(0.02f);
    }

    [Benchmark]
    public void FixedStepWithRays() => host.Step(0.02f);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
