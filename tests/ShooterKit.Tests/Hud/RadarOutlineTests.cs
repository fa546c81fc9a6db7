using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Hud;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Hud;

public sealed class RadarOutlineTests
{
    /// <summary>The player at the origin facing north (+z), a wall 20 m north of them and a floor slab under everything.</summary>
    private static TestHost Yard(out FpsPlayer player)
    {
        FpsPlayer? made = null;
        var host = KitTestHost.ForScene(scene =>
        {
            var rig = PlayerRigBuilder.Build(scene, Vector3.Zero);
            made = rig.GetComponent<FpsPlayer>()!;
            KitHudBuilder.Build(scene, made, rig.GetComponent<PlayerWeapons>());
            var wall = scene.Create("Wall");
            wall.Transform.Position = new Vector3(0f, 1.5f, 20f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(16f, 3f, 1f);
            var floor = scene.Create("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        });
        player = made!;
        return host;
    }

    [Fact]
    public void The_wall_ahead_is_outlined_above_the_centre_and_north_rides_the_top_until_the_player_turns()
    {
        using var host = Yard(out var player);
        host.RunFor(0.2f);
        var lines = host.Host.FindFirst<RadarWalls>()!.Lines!;
        var north = host.Host.FindFirst<RadarDisplay>()!.North!;

        // Only the wall's four edges: the floor is too low to block anyone and is left out.
        Assert.Equal(8, lines.Count);
        Assert.All(lines.Points[..lines.Count], p => Assert.True(p.Y < 0.5f, $"{p} should be above the centre"));
        Assert.True(north.AnchoredPosition.Y < -30f && MathF.Abs(north.AnchoredPosition.X) < 1f);

        player.GetComponentInChildren<MouseLook>()!.SetView(90f, 0f);
        host.RunFor(2f);

        // Facing east, north (and the wall) lie to the left.
        Assert.All(lines.Points[..lines.Count], p => Assert.True(p.X < 0.5f, $"{p} should be left of the centre"));
        Assert.True(north.AnchoredPosition.X < -30f && MathF.Abs(north.AnchoredPosition.Y) < 1f);
    }

    [Theory]
    [InlineData(0f, 0f, 0.5f, 0f, true, 0f, 0.5f)]       // inside: untouched
    [InlineData(0f, 0f, 3f, 0f, true, 0f, 1f)]           // leaves the rim: cut at it
    [InlineData(-3f, 2f, 3f, 2f, false, 0f, 0f)]         // passes beside the radar: dropped
    public void Strokes_are_cut_at_the_rim(float ax, float ay, float bx, float by, bool kept, float startX, float endX)
    {
        var a = new Vector2(ax, ay);
        var b = new Vector2(bx, by);
        Assert.Equal(kept, RadarWalls.ClipToCircle(ref a, ref b));
        if (!kept) return;
        Assert.Equal(startX, a.X, 3);
        Assert.Equal(endX, b.X, 3);
    }
}
