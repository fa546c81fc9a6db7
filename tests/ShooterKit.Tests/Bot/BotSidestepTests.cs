/*
 * Puts a bot of average skill on a narrow roof with an enemy further along it and watches its
 * position for ten seconds. The scene supplies the roof, the yard below and a marked dummy; the
 * loop collects the extremes of the player's movement, and the assertions read those together with
 * the dummy's hits. All three are needed: staying up, moving to both sides and landing shots.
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

/// <summary>An ordinary player under fire steps from side to side, and never off the roof doing it.</summary>
public sealed class BotSidestepTests
{
    /// <summary>
    /// Both constants shape the roof, and RoofTop also sets the fall limit, so the scene and that
    /// check move together.
    /// </summary>
    private const float RoofTop = 4f;
    private const float RoofHalfWidth = 1.6f;

    [Fact]
    public void Shooting_from_a_narrow_roof_it_steps_side_to_side_and_stays_on_it()
    {
        using var test = KitTestHost.ForScene(scene =>
        {
            var yard = scene.Create("Yard");
            yard.Transform.Position = new Vector3(0f, -0.5f, 0f);
            yard.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
            // A wagon roof 3.2 m wide running away from the player, with the enemy at its far end.
            var roof = scene.Create("Roof");
            // Centred at half its height, the roof stands on the yard with its top at y 4. It runs
            // from z -10 to 20, which leaves the player at z 0 and the dummy at z 12 both well
            // inside its ends.
            roof.Transform.Position = new Vector3(0f, RoofTop / 2f, 5f);
            roof.AddComponent<BoxCollider>().Size = new Vector3(2f * RoofHalfWidth, RoofTop, 30f);
            var player = PlayerRigBuilder.Build(scene, new Vector3(0f, RoofTop, 0f));
            player.AddComponent<Minimap.Minimap>().Center = player.Transform;
            var dummy = scene.Create("Dummy");
            dummy.Transform.Position = new Vector3(0f, RoofTop, 12f);
            var body = dummy.AddComponent<BoxCollider>();
            body.Size = new Vector3(0.6f, 1.8f, 0.4f);
            body.Center = new Vector3(0f, 0.9f, 0f);
            dummy.AddComponent<DamageRecorder>();
            dummy.AddComponent<MinimapMarker>();
        });
        test.Step();
        test.Host.FindWithTag("Player")!.GetComponent<PlayerWeapons>()!.GiveWeapon(BotRange.PistolSlot, 200, select: true);
        test.Host.Input.Backend = new PlayerBot(test.Host, new HuntOnly(), skill: BotSkill.Average(3));
        var player = test.Host.FindWithTag("Player")!.Transform;
        var dummyHits = test.Get("Dummy").GetComponent<DamageRecorder>()!.Hits;
        // The sides start from the player's own x of 0, while the height starts at the largest
        // float so that the first frame replaces it.
        var (left, right, lowest) = (0f, 0f, float.MaxValue);

        for (var t = 0f; t < 10f; t += TestHost.DefaultFrame)
        {
            test.Step();
            left = MathF.Min(left, player.Position.X);
            right = MathF.Max(right, player.Position.X);
            lowest = MathF.Min(lowest, player.Position.Y);
        }

        Assert.True(lowest > RoofTop - 0.2f, $"fell to {lowest:0.0} m");
        // A step to one side alone is not enough: x must pass 0.4 m both ways, a swing of over 0.8
        // m, while the edges lie at 1.6 m.
        Assert.True(left < -0.4f && right > 0.4f, $"stood still between x {left:0.00} and {right:0.00}");
        Assert.True(dummyHits.Count >= 3, $"{dummyHits.Count} hits");
    }

    private sealed class HuntOnly : StandInMission;
}
