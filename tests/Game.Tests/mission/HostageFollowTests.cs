using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Testing;
using Strongbox.Game.Gameplay;
using Strongbox.Game.Mission;

namespace Strongbox.Game.Tests.Mission;

/// <summary>
/// A hostage in a small yard: freed at the right distance, following round a drop the long way
/// over the bridge on its own map, and walking through its mover in the fixed step only.
/// </summary>
public sealed class HostageFollowTests : GameTest
{
    private static readonly Vector3 HostageAt = new(-8f, 0f, 2f);
    private static readonly Vector3 AcrossTheGap = new(8f, 0f, 2f);

    // Two floors with a deadly gap between them (x -3..3), joined only by a bridge at the far end
    // (z 18..22); the player stand-in waits out of reach. The yard's loader builds the maps.
    private static void Yard(Scene s, bool withMaps)
    {
        Floor(s, "West Floor", new Vector3(-10f, -0.5f, 10f), new Vector3(14f, 1f, 24f));
        Floor(s, "East Floor", new Vector3(10f, -0.5f, 10f), new Vector3(14f, 1f, 24f));
        Floor(s, "Bridge", new Vector3(0f, -0.5f, 20f), new Vector3(8f, 1f, 4f));
        var gap = s.Create("Gap");
        gap.Tag = "fail";
        gap.Transform.Position = new Vector3(0f, -1.5f, 7f);
        var box = gap.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(6f, 3f, 22f);

        var root = s.Create("Level");
        HostageContent.Build(s.Host, root, HostageAt, AcrossTheGap);
        var player = s.Create("Player Stand-in");
        player.Tag = "Player";
        player.Transform.Position = new Vector3(-8f, 0f, 12f);
        if (!withMaps) return;
        var loader = s.Create<NavigationOnStart>("Navigation");
        loader.Settings = new NavBuildSettings { Bounds = new Aabb(new Vector3(-20f, -4f, -4f), new Vector3(20f, 6f, 26f)), BlockedTriggerTags = ["fail"] };
        loader.Walkers = [WalkerProfile.Standard, Hostage.Walker];
    }

    private static void Floor(Scene s, string name, Vector3 at, Vector3 size)
    {
        var go = s.Create(name);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
    }

    private static (TestHost Host, Hostage Hostage, Transform Player) Open(bool withMaps = true)
    {
        var host = GameTestHost.ForScene(s => Yard(s, withMaps));
        host.Step();
        return (host, host.Host.FindAll<Hostage>().Single(), host.Get("Player Stand-in").Transform);
    }

    [Theory]
    [InlineData(2.45f, true)]   // just inside the free radius
    [InlineData(2.55f, false)]  // just outside
    public void Walking_up_frees_it_only_within_the_free_radius(float distance, bool freed)
    {
        var (host, hostage, player) = Open();
        using var _ = host;
        Assert.Equal(HostageState.Bound, hostage.State);

        // Diagonally, so a check on one axis alone would not do.
        player.Position = HostageAt + Vector3.Normalize(new Vector3(1f, 0f, 1f)) * distance;
        host.RunFor(0.5f);

        Assert.Equal(freed ? HostageState.Following : HostageState.Bound, hostage.State);
    }

    [Fact]
    public void It_follows_over_the_bridge_on_its_own_map_and_never_steps_over_the_gap()
    {
        var (host, hostage, player) = Open();
        using var _ = host;
        var nav = host.Host.Navigation;
        var enemyMap = nav.Map;
        var hostageMap = nav.MapFor(Hostage.Walker);
        hostage.Free();

        // The player crosses by the bridge and waits across the gap from where they started.
        player.Position = AcrossTheGap;
        var overGap = false;
        for (var t = 0f; t < 20f; t += 1f / 30f)
        {
            host.Step(1f / 30f);
            var p = hostage.Transform.Position;
            overGap |= p.X is > -2.6f and < 2.6f && p.Z < 17.6f;
        }

        Assert.False(overGap, "the hostage cut across the gap");
        Assert.True(Vector3.Distance(hostage.Transform.Position, AcrossTheGap) < 3f, $"hostage at {hostage.Transform.Position}");
        // Walking out leaves the enemies' map as the level built it, with its own step height.
        Assert.NotNull(enemyMap);
        Assert.NotNull(hostageMap);
        Assert.NotSame(enemyMap, hostageMap);
        Assert.Same(enemyMap, nav.Map);
        Assert.Same(hostageMap, nav.MapFor(Hostage.Walker));
        Assert.Equal(0.35f, nav.Map!.StepHeight);
        Assert.Equal(1.3f, nav.MapFor(Hostage.Walker)!.StepHeight);
    }

    [Fact]
    public void It_moves_only_in_fixed_steps_and_never_faster_than_it_runs()
    {
        var (host, hostage, player) = Open();
        using var _ = host;
        hostage.Free();
        player.Position = AcrossTheGap;
        var time = host.Host.Time;
        var moves = 0;
        // Frames a quarter of a fixed step long: three in four run no fixed step at all.
        for (var i = 0; i < 400; i++)
        {
            var (before, fixedBefore) = (hostage.Transform.Position, time.FixedTime);
            host.Step(time.FixedDeltaTime / 4f);
            var moved = Vector3.Distance(before, hostage.Transform.Position);
            var steps = (int)MathF.Round((float)((time.FixedTime - fixedBefore) / time.FixedDeltaTime));
            if (steps == 0) Assert.True(moved == 0f, $"moved {moved} m on frame {i} with no fixed step");
            else moves++;
            var flat = new Vector3(hostage.Transform.Position.X - before.X, 0f, hostage.Transform.Position.Z - before.Z).Length();
            Assert.True(flat <= hostage.RunSpeed * time.FixedDeltaTime * steps + 1e-3f, $"walked {flat} m in {steps} fixed steps");
        }
        Assert.True(moves > 50, $"it walked in only {moves} fixed steps");
    }

    [Fact]
    public void With_no_map_it_heads_straight_for_the_player_but_a_wall_stops_it()
    {
        var (host, hostage, player) = Open(withMaps: false);
        using var _ = host;
        var wall = host.Host.CreateObject("Wall");
        wall.Transform.Position = new Vector3(-8f, 1f, 6f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 2f, 0.4f);
        hostage.Free();
        player.Position = new Vector3(-8f, 0f, 14f);

        host.RunFor(6f);

        Assert.True(hostage.Transform.Position.Z < 6f - 0.2f, $"the hostage walked through the wall to {hostage.Transform.Position}");
        Assert.True(hostage.Transform.Position.Z > 4.5f, $"the hostage never set off: {hostage.Transform.Position}");
        Assert.Equal(1, host.CountLogged($"Hostage '{HostageContent.HostageName}': the level built no walkable map for it; following in a straight line"));
    }
}
