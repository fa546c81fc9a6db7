using System.Numerics;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Testing;
using Strongbox.Engine.Tests.Physics;

namespace Strongbox.Engine.Tests.Navigation;

/// <summary>
/// A 40 m yard: a wall across it with a gap at the east end, a platform reached by stairs and
/// one with no way up, a kill zone on the floor, a deck over the floor reached by a ramp, and
/// a walker standing in the open.
/// </summary>
internal static class NavFixture
{
    public const string BlockedTag = "fail";
    public const float DeckTop = 2.6f;

    public static readonly Vector3 StairPlatform = new(-12f, 2f, -10f);
    public static readonly Vector3 LonePlatform = new(12f, 2f, -10f);
    public static readonly Vector3 KillZoneCentre = new(0f, 0f, -5f);
    public static readonly Vector3 DeckMiddle = new(0f, DeckTop, 15.5f);
    public static readonly Vector3 UnderDeck = new(0f, 0f, 15.5f);
    public const float WallZ = 5f;
    public const float GapStartX = 14f;

    public static TestHost Host(float rampDegrees = 25f, Action<Scene>? more = null) => TestHost.ForScene(scene =>
    {
        Build(scene, rampDegrees);
        more?.Invoke(scene);
    });

    public static NavMap BuildMap(TestHost host) =>
        host.Host.Navigation.Build(new NavBuildSettings { BlockedTriggerTags = [BlockedTag] });

    private static void Build(Scene scene, float rampDegrees)
    {
        PhysicsScene.Floor(scene);
        PhysicsScene.Box(scene, "Wall", new Vector3((-20f + GapStartX) / 2f, 1.5f, WallZ), new Vector3(GapStartX + 20f, 3f, 0.6f));
        PhysicsScene.Box(scene, "Stair Platform", StairPlatform - new Vector3(0f, 1f, 0f), new Vector3(8f, 2f, 8f));
        PhysicsScene.Box(scene, "Lone Platform", LonePlatform - new Vector3(0f, 1f, 0f), new Vector3(8f, 2f, 8f));
        for (var i = 0; i < 8; i++)
        {
            // Steps of 0.25 m climbing west onto the platform's east side.
            var top = (8 - i) * 0.25f;
            PhysicsScene.Box(scene, "Step", new Vector3(-8f + (i + 0.5f) * 0.45f, top / 2f, -10f), new Vector3(0.45f, top, 3f));
        }
        PhysicsScene.Box(scene, "Kill Zone", KillZoneCentre + new Vector3(0f, 0.5f, 0f), new Vector3(6f, 1f, 2f), trigger: true).GameObject.Tag = BlockedTag;
        PhysicsScene.Box(scene, "Deck", new Vector3(0f, DeckTop - 0.1f, 15.5f), new Vector3(6f, 0.2f, 3f));
        Ramp(scene, rampDegrees);
        PhysicsScene.Mover(scene, "Walker", new Vector3(5f, 0f, 0f));
    }

    /// <summary>A plank from the floor up to the deck's east edge at the given angle.</summary>
    private static void Ramp(Scene scene, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var run = DeckTop / MathF.Tan(radians);
        var length = DeckTop / MathF.Sin(radians) + 0.4f;
        var normal = new Vector3(MathF.Sin(radians), MathF.Cos(radians), 0f);
        var topMiddle = new Vector3(3f + run / 2f, DeckTop / 2f, 15.5f);
        var box = PhysicsScene.Box(scene, "Ramp", topMiddle - normal * 0.15f, new Vector3(length, 0.3f, 3f));
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -radians);
    }
}
