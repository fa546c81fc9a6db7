/*
 * Drives a PlayerBot through small built scenes and checks both that it acts and that acting does
 * no harm. Each test builds a scene with Floor, Body and the player rig, steps it once, then
 * installs the bot as the input backend and runs frames. The private missions decide who is
 * hostile and which lines of fire are held, while the DamageRecorder on each body tells who was
 * hit. Every test pairs a check on harm with one on progress, so a bot that merely stands still
 * fails.
 */
using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Bot;
using Strongbox.ShooterKit.Minimap;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Tests.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Bot;

/// <summary>Where holding back is the danger: a guard beside a hostage, a hop on a roof.</summary>
public sealed class BotSafetyTests
{
    /// <summary>
    /// The hostage's 0.6 m wide body covers x 0.15 to 0.75, so the straight line from the origin to
    /// the guard misses it by 0.15 m. That line still runs 0.45 m from the hostage's centre, inside
    /// the half metre HoldFire keeps, so the bot has to move before it may fire.
    /// </summary>
    private static readonly Vector3 GuardAt = new(0f, 0f, 1.6f);
    private static readonly Vector3 HostageAt = new(0.45f, 0f, 0.9f);

    /// <summary>Go to the hostage; never fire along a line that passes within half a metre of them.</summary>
    private sealed class FreeTheHostage : StandInMission
    {
        public override BotOrder NextOrder() => BotOrder.Reach(HostageAt);

        /// <summary>
        /// The marker name has to match the name the scene gives the guard through Body; the
        /// hostage carries no marker at all.
        /// </summary>
        public override bool IsHostile(in MinimapBlip blip) => blip.Marker.Name == "Guard";

        /// <summary>
        /// Finds the point on the stretch from muzzle to target that is nearest a spot 1.5 m up the
        /// hostage, and holds if it is closer than 0.5 m plus missRadius. The clamp to the line's
        /// length leaves out what lies beyond the target. The two ends must differ, since a zero
        /// line has no direction.
        /// </summary>
        public override bool HoldFire(Vector3 from, Vector3 to, float missRadius)
        {
            var at = HostageAt + new Vector3(0f, 1.5f, 0f);
            var line = to - from;
            var along = Math.Clamp(Vector3.Dot(at - from, Vector3.Normalize(line)), 0f, line.Length());
            return Vector3.Distance(from + Vector3.Normalize(line) * along, at) < 0.5f + missRadius;
        }
    }

    [Fact]
    public void A_guard_beside_the_hostage_is_shot_from_a_clean_angle_instead_of_stared_at()
    {
        using var test = KitTestHost.ForScene(scene =>
        {
            Floor(scene, 0f);
            var player = PlayerRigBuilder.Build(scene, Vector3.Zero);
            player.AddComponent<Minimap.Minimap>().Center = player.Transform;
            Body(scene, "Guard", GuardAt).AddComponent<MinimapMarker>();
            Body(scene, "Hostage", HostageAt);
        });
        test.Step();
        test.Host.FindWithTag("Player")!.GetComponent<PlayerWeapons>()!.GiveWeapon(BotRange.PistolSlot, 200, select: true);
        var bot = new PlayerBot(test.Host, new FreeTheHostage());
        test.Host.Input.Backend = bot;
        var guard = test.Get("Guard").GetComponent<DamageRecorder>()!;
        var hostage = test.Get("Hostage").GetComponent<DamageRecorder>()!;

        // This wait is where the shots at the guard are checked; without it an empty hostage
        // record would prove nothing.
        test.RunUntil(() => guard.Hits.Count >= 3, 5f);

        Assert.Empty(hostage.Hits);
    }

    /// <summary>Hunt; hold any shot whose line passes near the hostage standing far behind the guard.</summary>
    private sealed class HostageBehindTheGuard(Vector3 hostage) : IBotMission
    {
        public IReadOnlyList<Vector3> SearchPoints => [];

        public BotOrder NextOrder() => BotOrder.Hunt;

        public bool TryGetMarker(out Vector3 point)
        {
            point = default;
            return false;
        }

        public bool EdgeWarningShown => false;

        public bool IsHostile(in MinimapBlip blip) => blip.Marker.Name == "Guard";

        /// <summary>
        /// Treats the shot as a ray that goes on past the target, so there is no upper clamp. From
        /// (0, 1.6, 0) towards (0, 1.6, 20) with the hostage at z 30, along is 30 and the ray
        /// passes 0.4 m from the point at height 1.2, so fire is held. Stopping at the target would
        /// leave a 10 m gap and let the shot go.
        /// </summary>
        public bool HoldFire(Vector3 from, Vector3 to, float missRadius)
        {
            var at = hostage + new Vector3(0f, 1.2f, 0f);
            var line = Vector3.Normalize(to - from);
            var along = MathF.Max(0f, Vector3.Dot(at - from, line));
            return Vector3.Distance(from + line * along, at) < 0.5f + missRadius;
        }
    }

    /// <summary>
    /// Each row gives a name, centre, size and time limit in seconds. With the guard at 20 m and
    /// the hostage at 30 m, a sidestep of d shifts the line at the hostage by d / 2, so on the flat
    /// about 1 m clears the half metre when missRadius is zero. The obstacles stand at x 0.7 to
    /// 1.25, right where that step leads.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float> InTheWay => new()
    {
        // A wall hard by on the right, open floor beyond it where the first clean angle lies.
        { "wall", new Vector3(0.8f, 1.5f, 0f), new Vector3(0.2f, 3f, 4f), 3f },
        // A railing there instead: two bars at knee and head height with nothing between them.
        { "mid rail", new Vector3(0.8f, 0.85f, 0f), new Vector3(0.1f, 0.1f, 4f), 3f },
        { "top rail", new Vector3(0.8f, 1.75f, 0f), new Vector3(0.1f, 0.1f, 4f), 3f },
        // A post just off the straight line there, which the body meets and a look along the line misses.
        { "post", new Vector3(1.2f, 1.5f, 0.3f), new Vector3(0.1f, 3f, 0.1f), 12f },
    };

    [Theory]
    [MemberData(nameof(InTheWay))]
    public void A_clean_angle_past_something_in_the_way_is_not_walked_into_for_good(string what, Vector3 at, Vector3 size, float within)
    {
        // The guard 20 m ahead with the hostage 10 m behind them, in line.
        using var test = KitTestHost.ForScene(scene =>
        {
            Floor(scene, 0f);
            var player = PlayerRigBuilder.Build(scene, Vector3.Zero);
            player.AddComponent<Minimap.Minimap>().Center = player.Transform;
            Body(scene, "Guard", new Vector3(0f, 0f, 20f)).AddComponent<MinimapMarker>();
            Body(scene, "Hostage", new Vector3(0f, 0f, 30f));
            var block = scene.Create(what);
            block.Transform.Position = at;
            block.AddComponent<BoxCollider>().Size = size;
        });
        test.Step();
        test.Host.FindWithTag("Player")!.GetComponent<PlayerWeapons>()!.GiveWeapon(BotRange.PistolSlot, 200, select: true);
        test.Host.Input.Backend = new PlayerBot(test.Host, new HostageBehindTheGuard(new Vector3(0f, 0f, 30f)));
        var guard = test.Get("Guard").GetComponent<DamageRecorder>()!;
        var hostage = test.Get("Hostage").GetComponent<DamageRecorder>()!;

        test.RunUntil(() => guard.Hits.Count >= 1, within);

        Assert.Empty(hostage.Hits);
    }

    [Fact]
    public void A_bot_stuck_against_a_roof_kerb_does_not_hop_over_it_into_the_drop()
    {
        using var test = KitTestHost.ForScene(scene =>
        {
            // The roof's top is at y 5 and its edge at z 4. The kerb fills z 3.6 to 4.0 and rises
            // to y 5.6, and the goal at z 12 lies straight beyond it, so the bot presses against
            // the kerb.
            var roof = scene.Create("Roof");
            roof.Transform.Position = new Vector3(0f, 2.5f, 0f);
            roof.AddComponent<BoxCollider>().Size = new Vector3(8f, 5f, 8f);
            Floor(scene, -0.5f);
            // A knee-high kerb along the roof's edge, with the yard 5 m below beyond it.
            var kerb = scene.Create("Kerb");
            kerb.Transform.Position = new Vector3(0f, 5.3f, 3.8f);
            kerb.AddComponent<BoxCollider>().Size = new Vector3(8f, 0.6f, 0.4f);
            PlayerRigBuilder.Build(scene, new Vector3(0f, 5f, 0f));
        });
        test.Step();
        test.Host.Input.Backend = new PlayerBot(test.Host, new ReachMission(new Vector3(0f, 0f, 12f)));
        var player = test.Host.FindWithTag("Player")!.Transform;
        var lowest = float.MaxValue;

        // The lowest height is kept from every frame, so a fall counts whenever it happens in the
        // 8 seconds.
        for (var t = 0f; t < 8f; t += TestHost.DefaultFrame)
        {
            test.Step();
            lowest = MathF.Min(lowest, player.Position.Y);
        }

        // The player starts at y 5, so half a metre of slack allows for settling but not for a
        // drop. The check on z then rules out a bot that stayed safe by keeping away from the
        // edge.
        Assert.True(lowest > 4.5f, $"fell to {lowest:0.0} m");
        Assert.True(player.Position.Z > 2.5f, $"never went up to the kerb: {player.Position}");
    }

    /// <summary>
    /// Takes y as the height of the walking surface: the slab is 1 m thick and centred half a metre
    /// lower.
    /// </summary>
    private static void Floor(Engine.Scenes.Scene scene, float y)
    {
        var floor = scene.Create("Floor");
        floor.Transform.Position = new Vector3(0f, y - 0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
    }

    /// <summary>
    /// Takes the position of the feet. The collider is raised by half its 1.8 m height so that it
    /// stands on that point, and the recorder is what the tests later read hits from.
    /// </summary>
    private static Engine.Core.GameObject Body(Engine.Scenes.Scene scene, string name, Vector3 at)
    {
        var go = scene.Create(name);
        go.Transform.Position = at;
        var body = go.AddComponent<BoxCollider>();
        body.Size = new Vector3(0.6f, 1.8f, 0.4f);
        body.Center = new Vector3(0f, 0.9f, 0f);
        go.AddComponent<DamageRecorder>();
        return go;
    }
}
