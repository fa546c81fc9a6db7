using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Bot;
using Strongbox.ShooterKit.Minimap;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Tests.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Bot;

/// <summary>
/// A floor, the stock rig holding a pistol and the bot at its controls, and one dummy enemy: a
/// body that takes damage and shows on the radar. Optionally a wall stands between them.
/// </summary>
internal sealed class BotRange : IDisposable
{
    public const int PistolSlot = 2;

    private BotRange(TestHost test, PlayerBot bot)
    {
        Test = test;
        Bot = bot;
    }

    public TestHost Test { get; }
    public PlayerBot Bot { get; }
    public EngineHost Host => Test.Host;
    public DamageRecorder Dummy => Test.Get("Dummy").GetComponent<DamageRecorder>()!;
    public GameObject? Wall => Test.Find("Wall");
    public Transform View => Test.Get("View").Transform;

    /// <param name="dummyAt">Where the dummy stands, its feet, on a pillar when above the floor; the player is at the origin facing +Z.</param>
    /// <param name="mission">What the bot is told to do; by default it hunts everything on the radar.</param>
    /// <param name="rebind">Changes to the player's bindings, made before the bot takes the controls.</param>
    public static BotRange Create(Vector3 dummyAt, bool wall = false, BotSkill? skill = null,
        IBotMission? mission = null, Action<ActionMap>? rebind = null, bool radar = true, bool booth = false)
    {
        var test = KitTestHost.ForScene(scene =>
        {
            var floor = scene.Create("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
            var player = PlayerRigBuilder.Build(scene, Vector3.Zero);
            if (radar) player.AddComponent<Minimap.Minimap>().Center = player.Transform;
            var dummy = scene.Create("Dummy");
            dummy.Transform.Position = dummyAt;
            var body = dummy.AddComponent<BoxCollider>();
            body.Size = new Vector3(0.6f, 1.8f, 0.4f);
            body.Center = new Vector3(0f, 0.9f, 0f);
            dummy.AddComponent<DamageRecorder>();
            dummy.AddComponent<MinimapMarker>();
            if (dummyAt.Y > 0f)
            {
                var perch = scene.Create("Perch");
                perch.Transform.Position = dummyAt with { Y = dummyAt.Y / 2f };
                perch.AddComponent<BoxCollider>().Size = new Vector3(1f, dummyAt.Y, 1f);
            }
            // Four walls round the dummy, close: on the radar and never in sight.
            if (booth)
                foreach (var (offset, size) in new[]
                {
                    (new Vector3(0f, 1.5f, 0.5f), new Vector3(1.2f, 3f, 0.1f)), (new Vector3(0f, 1.5f, -0.5f), new Vector3(1.2f, 3f, 0.1f)),
                    (new Vector3(0.55f, 1.5f, 0f), new Vector3(0.1f, 3f, 1.1f)), (new Vector3(-0.55f, 1.5f, 0f), new Vector3(0.1f, 3f, 1.1f)),
                })
                {
                    var side = scene.Create("Booth");
                    side.Transform.Position = dummyAt + offset;
                    side.AddComponent<BoxCollider>().Size = size;
                }
            if (wall)
            {
                var w = scene.Create("Wall");
                w.Transform.Position = dummyAt * 0.5f + new Vector3(0f, 2f, 0f);
                w.AddComponent<BoxCollider>().Size = new Vector3(8f, 4f, 0.5f);
            }
        });
        test.Step();
        test.Host.FindWithTag("Player")!.GetComponent<PlayerWeapons>()!.GiveWeapon(PistolSlot, 200, select: true);
        rebind?.Invoke(test.Host.Input.Bindings);
        var bot = new PlayerBot(test.Host, mission ?? new HuntEverything(), skill: skill);
        test.Host.Input.Backend = bot;
        return new BotRange(test, bot);
    }

    public void Dispose() => Test.Dispose();

    /// <summary>Hunts whatever shows on the radar; no places to search.</summary>
    private sealed class HuntEverything : StandInMission;
}
