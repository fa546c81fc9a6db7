/*
 * Checks the radar as drawn on the HUD, from a marker in the world to a lit dot. An enemy stands
 * 30 units straight ahead of the player; its dot must appear above the centre and go out once the
 * marker is no longer shown.
 */
using System.Numerics;
using Strongbox.Engine.UI;
using Strongbox.ShooterKit.Hud;
using Strongbox.ShooterKit.Minimap;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Hud;

public sealed class RadarDisplayTests
{
    [Fact]
    public void A_marker_ahead_shows_above_the_centre_and_a_hidden_one_drops_off()
    {
        // Kept outside the builder so the test can hide the marker after the scene is running.
        MinimapMarker? marker = null;
        using var host = KitTestHost.ForScene(scene =>
        {
            var player = PlayerRigBuilder.Build(scene, Vector3.Zero);
            KitHudBuilder.Build(scene, player.GetComponent<FpsPlayer>()!, player.GetComponent<PlayerWeapons>());
            var enemy = scene.Create("Enemy");
            enemy.Transform.Position = new Vector3(0f, 0f, 30f);
            marker = enemy.AddComponent<MinimapMarker>();
        });
        host.RunFor(0.2f);

        var radar = host.Host.FindFirst<RadarDisplay>()!;
        var lit = radar.Dots.Where(d => d.Enabled).ToList();
        Assert.Single(lit);
        // Anchored Y grows downwards on the HUD, so above the centre means a negative value.
        Assert.True(lit[0].RectOf().AnchoredPosition.Y < -10f, "a marker straight ahead sits above the centre");
        Assert.Equal(0f, lit[0].RectOf().AnchoredPosition.X, 2);

        // The enemy itself stays active; only the marker's flag changes, and the dot has 0.1 s to
        // follow.
        marker!.Shown = false;
        host.RunFor(0.1f);
        Assert.DoesNotContain(radar.Dots, d => d.Enabled);
    }
}
