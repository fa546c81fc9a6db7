/*
 * Checks the radar's blip list. One map is centred on a player who faces east, four markers are
 * placed around it, and after a single step the blips are read back by marker name. An offset is
 * the marker's distance as a fraction of the map's range, turned so that the player's heading is
 * +Y.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Minimap;

namespace Strongbox.ShooterKit.Tests.Characters;

public class MinimapTests
{
    [Fact]
    public void Radar_lists_shown_markers_in_range_relative_to_the_player_heading()
    {
        var test = KitTestHost.ForScene(scene =>
        {
            var player = scene.Create("Player");
            player.Transform.Position = new Vector3(10f, 0f, 10f);
            // Facing +X: a marker to the east is straight ahead.
            player.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f);
            var map = scene.Create<Strongbox.ShooterKit.Minimap.Minimap>("Radar");
            map.Center = player.Transform;
            map.Range = 20f;
            Marker(scene, "Ahead", new Vector3(20f, 0f, 10f));
            Marker(scene, "Left", new Vector3(10f, 5f, 15f));
            // Far is 30 units from the player and fails on range. Hidden is only 2 units away, so
            // nothing but its Shown flag keeps it out.
            Marker(scene, "Far", new Vector3(40f, 0f, 10f));
            Marker(scene, "Hidden", new Vector3(12f, 0f, 10f)).Shown = false;
        });
        test.Step();
        var blips = test.Get("Radar").GetComponent<Strongbox.ShooterKit.Minimap.Minimap>()!.Blips
            .ToDictionary(b => b.Marker.Name, b => b.Offset);

        Assert.Equal(["Ahead", "Left"], blips.Keys.Order());
        Assert.Equal(0f, blips["Ahead"].X, 4);
        // Ahead lies 10 units along the heading: 10 / 20 = 0.5 up.
        Assert.Equal(0.5f, blips["Ahead"].Y, 4);
        // Left is 5 units north of an east-facing player: 5 / 20 = 0.25 to the left. Its extra 5
        // units of height change nothing.
        Assert.Equal(-0.25f, blips["Left"].X, 4);
        Assert.Equal(0f, blips["Left"].Y, 4);

        test.Get("Left").SetActive(false);
        test.Step();
        Assert.Single(test.Get("Radar").GetComponent<Strongbox.ShooterKit.Minimap.Minimap>()!.Blips);
        test.Dispose();
    }

    private static MinimapMarker Marker(Strongbox.Engine.Scenes.Scene scene, string name, Vector3 at)
    {
        var marker = scene.Create<MinimapMarker>(name);
        marker.Transform.Position = at;
        return marker;
    }
}
