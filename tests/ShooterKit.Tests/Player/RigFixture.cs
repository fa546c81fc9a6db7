/*
 * Puts the full player rig from PlayerRigBuilder on a floor with colliders, for tests that walk,
 * aim or shoot through real input and physics. Create follows a fixed order: host, caller's
 * beforeStart, scene load, one step. Extra objects are added to the scene after the rig, and the
 * properties find the rig's parts by the object names "Player" and "View".
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Player;

/// <summary>The stock rig standing on a floor at the origin, facing +Z.</summary>
internal sealed class RigFixture : IDisposable
{
    private RigFixture(TestHost test) => Test = test;

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public GameObject Root => Test.Get("Player");
    public FpsPlayer Player => Root.GetComponent<FpsPlayer>()!;
    public PlayerWeapons Weapons => Root.GetComponent<PlayerWeapons>()!;
    public MouseLook Look => Test.Get("View").GetComponent<MouseLook>()!;

    public static RigFixture Create(Action<Scene>? extra = null, Action<TestHost>? beforeStart = null)
    {
        var scenes = new SceneList().Add(scene =>
        {
            var floor = scene.Create("Floor");
            // The floor box is 1 m thick and centred half a metre down, which puts its top at y 0,
            // where the rig stands.
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
            PlayerRigBuilder.Build(scene, Vector3.Zero);
            extra?.Invoke(scene);
        }, "Fixture");
        var test = new TestHost(scenes.WithHostServices(KitServices.Install));
        // Has to come before LoadScene: an input backend or a hook subscribed later would miss the
        // start of the scene.
        beforeStart?.Invoke(test);
        test.LoadScene("Fixture");
        test.Step();
        return new RigFixture(test);
    }

    /// <summary>A solid box carrying a damage recorder.</summary>
    public static DamageRecorder Target(Scene scene, string name, Vector3 position, Vector3 size)
    {
        // Needs the Scene being built, so call it from the extra callback and keep the returned
        // recorder to read the hits afterwards.
        var go = scene.Create(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        return go.AddComponent<DamageRecorder>();
    }

    public void Dispose() => Test.Dispose();
}
