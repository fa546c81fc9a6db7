using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Testing;
using Strongbox.Game.Gameplay;
using Strongbox.Game.Gameplay.Hud;
using Strongbox.Game.Mission;
using Strongbox.Game.Showcases;
using Strongbox.Game.Tests;

namespace Strongbox.Game.Tests.Mission;

/// <summary>A freed hostage walks round a drop the long way, over the bridge, rather than straight across it.</summary>
[Collection(SceneSingletons.Name)]
public sealed class HostageFollowTests : GameTest
{
    // Two floors with a deadly gap between them (x -3..3), joined only by a bridge at the far end (z 18..22).
    private static void Yard(Scene s)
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
        HostageContent.Build(s.Host, root, new Vector3(-8f, 0f, 2f), new Vector3(8f, 0f, 2f),
            new Aabb(new Vector3(-20f, -4f, -4f), new Vector3(20f, 6f, 26f)));
        var player = s.Create("Player Stand-in");
        player.Tag = "Player";
        player.Transform.Position = new Vector3(-7f, 0f, 2f);
    }

    private static void Floor(Scene s, string name, Vector3 at, Vector3 size)
    {
        var go = s.Create(name);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
    }

    [Fact]
    public void It_follows_over_the_bridge_and_never_steps_over_the_gap()
    {
        using var host = GameTestHost.ForScene(Yard);
        var hostage = host.Host.FindAll<Hostage>().Single();
        host.Step();
        Assert.Equal(HostageState.Following, hostage.State);

        // The player crosses by the bridge and waits across the gap from where they started.
        host.Get("Player Stand-in").Transform.Position = new Vector3(8f, 0f, 2f);
        var overGap = false;
        for (var t = 0f; t < 20f; t += 1f / 30f)
        {
            host.Step(1f / 30f);
            var p = hostage.Transform.Position;
            overGap |= p.X is > -2.6f and < 2.6f && p.Z < 17.6f;
        }

        Assert.False(overGap, "the hostage cut across the gap");
        Assert.True(Vector3.Distance(hostage.Transform.Position, new Vector3(8f, 0f, 2f)) < 3f, $"hostage at {hostage.Transform.Position}");
    }
}
