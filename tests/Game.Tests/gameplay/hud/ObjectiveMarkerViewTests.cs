/*
 * Checks where the guide's marker and its arrow are drawn, by moving the first objective's point
 * around the camera and reading the screen rectangles that result. Secure starts the mission and
 * takes control of it, Point finds the object being moved, and Put places that object by angle and
 * steps the host so the HUD follows. The window size is set before those steps, since the expected
 * pixels depend on it.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;
using Strongbox.Game.Mission;
using Strongbox.ShooterKit.Hud;

namespace Strongbox.Game.Tests.Gameplay.Hud;

/// <summary>
/// The guide's marker on the HUD: over its point when that is in the picture, an arrow at the
/// side it lies towards when not, and never over another HUD element.
/// </summary>
public sealed class ObjectiveMarkerViewTests : GameTest
{
    // A level whose first objective is a place to reach, so the marker is up from the start.
    private static GameplayFixture Secure()
    {
        var f = new GameplayFixture().Play(1, 4);
        MissionDriver.TakeControl(f);
        // Stops here, not in a later pixel check, if the mission no longer opens with a place to
        // reach. Index 4 is the same number that Play was given.
        Assert.Equal(ObjectiveTypes.Secure, f.Objectives.AllObjectives[4].All[0].type);
        return f;
    }

    private static GameObject Point(GameplayFixture f) => f.Objectives.AllObjectives[4].All[0].AsociatedObjects[0].AObject;

    // Where the point goes: straight ahead, off to a side, up, down or behind, at twelve metres.
    private static void Put(GameplayFixture f, float yaw, float pitch)
    {
        var eye = Camera.Main(f.Engine)!.Transform;
        var turn = Rotations.FromEuler(pitch, yaw, 0f);
        // The view direction is turned and stretched to 12 m, so yaw 0 is dead ahead, positive yaw
        // is to the right and 180 is behind. Taking off 1.7 m makes that direction meet a spot 1.7
        // m above the object, not its base.
        Point(f).Transform.Position = eye.Position + Vector3.Transform(eye.Forward, turn) * 12f - new Vector3(0f, 1.7f, 0f);
        f.Host.Step();
        f.Host.Step();
    }

    [Theory]
    [InlineData(8f)]
    [InlineData(15f)]
    [InlineData(30f)]
    public void The_marker_stands_above_a_figure_at_its_point_not_over_the_body(float metres)
    {
        using var f = Secure();
        f.Host.Pointer.ScreenSize = new Vector2(1280, 720);
        var camera = Camera.Main(f.Engine)!;
        var eye = camera.Transform;
        // The flattened direction keeps the distance level however the camera is pitched, and the
        // feet end up 1.6 m below the eye.
        var feet = eye.Position + Flat(eye.Forward) * metres - new Vector3(0f, 1.6f, 0f);
        Point(f).Transform.Position = feet;
        f.Host.Step();
        f.Host.Step();
        Assert.True(f.Shown("Objective Marker"));
        var marker = f.Host.Get("Objective Marker").GetComponent<UiRect>()!.ScreenRect;
        // The top of a standing figure's head, 1.85 m over its feet, in the same picture.
        var head = Strongbox.Game.Gameplay.Guide.ScreenProjection.Project(camera, new Vector2(1280, 720), feet + new Vector3(0f, 1.85f, 0f), out _);
        // Screen Y grows downwards, so the marker's lower edge must have the smaller value to be
        // clear of the head.
        Assert.True(marker.Y + marker.Height <= head.Y, $"at {metres} m the marker reaches down to {marker.Y + marker.Height:0}, the head's top is at {head.Y:0}");
    }

    [Theory]
    [InlineData(12f, "12 m")]
    [InlineData(1500f, "1500 m")]
    public void The_marker_names_the_whole_metres_to_its_point(float metres, string shown)
    {
        using var f = Secure();
        f.Host.Pointer.ScreenSize = new Vector2(1280, 720);
        var eye = Camera.Main(f.Engine)!.Transform;
        // The 1.6 m drop barely lengthens the straight line: at 12 m it is about 12.1 m, so the
        // label reads 12 whether or not height counts.
        Point(f).Transform.Position = eye.Position + Flat(eye.Forward) * metres - new Vector3(0f, 1.6f, 0f);
        f.Host.Step();
        f.Host.Step();

        // Either widget may be carrying the distance, so the label is read from the one that is
        // up.
        var text = f.Shown("Objective Marker") ? f.Label("Objective Marker Distance") : f.Label("Objective Arrow Distance");
        Assert.Equal(shown, text);
    }

    /// <summary>
    /// Needs a vector with some level part; one pointing straight up or down would flatten to zero
    /// length and normalize to NaN.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));

    [Fact]
    public void The_marker_sits_on_a_point_in_view_and_an_arrow_shows_the_side_of_one_behind()
    {
        using var f = Secure();
        f.Host.Pointer.ScreenSize = new Vector2(1280, 720);
        Put(f, 20f, 0f);
        Assert.True(f.Shown("Objective Marker"));
        Assert.False(f.Shown("Objective Arrow"));
        var marker = f.Host.Get("Objective Marker").GetComponent<UiRect>()!.ScreenRect;
        // The window's middle is at 640, so the marker must be more than 100 pixels right of it.
        Assert.True(marker.Center.X > 640f + 100f, $"a point 20° to the right drawn at {marker.Center}");
        Assert.EndsWith(" m", f.Label("Objective Marker Distance"));

        // Covers points just past the side and well behind, on both hands. The arrow must lie
        // within 200 pixels of the matching edge, which is 1280 - 200 = 1080 on the right.
        foreach (var (yaw, left) in new[] { (150f, false), (-150f, true), (100f, false), (-100f, true) })
        {
            Put(f, yaw, 0f);
            Assert.False(f.Shown("Objective Marker"));
            Assert.True(f.Shown("Objective Arrow"), $"no arrow for a point at {yaw}°");
            var arrow = f.Host.Get("Objective Arrow").GetComponent<UiRect>()!.ScreenRect;
            Assert.True(left ? arrow.Center.X < 200f : arrow.Center.X > 1080f, $"the arrow for {yaw}° is at {arrow.Center}");
            Assert.Equal(left ? SpriteKind.ArrowLeft : SpriteKind.Arrow, f.Host.Get("Objective Arrow Icon").GetComponent<Image>()!.Sprite);
        }
    }

    [Fact]
    public void The_marker_and_its_arrow_never_cover_another_hud_element_at_any_shape_or_scale()
    {
        using var f = Secure();
        var layout = f.Engine.FindAll<HudLayout>().Single();
        foreach (var button in f.Weapons.WeaponButtons) button?.SetActive(true);
        var problems = new List<string>();
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(2560, 1080) })
        foreach (var scale in new[] { 0.75f, 1f, 1.5f })
        {
            f.Host.Pointer.ScreenSize = window;
            layout.Scale = scale;
            // 180 is left out because it is the same direction as -180, giving 24 yaws for each
            // pitch.
            for (var yaw = -180f; yaw < 180f; yaw += 15f)
            foreach (var pitch in new[] { -35f, -20f, 0f, 25f })
            {
                Put(f, yaw, pitch);
                var shown = new[] { "Objective Marker", "Objective Arrow" }.Where(f.Shown).ToList();
                // Exactly one of the two must be up; with none or both there is no single
                // rectangle to compare, so the placement is reported and skipped.
                if (shown.Count != 1) { problems.Add($"{window} {scale} {yaw}/{pitch}: {shown.Count} markers up"); continue; }
                var r = f.Host.Get(shown[0]).GetComponent<UiRect>()!.ScreenRect;
                if (r.X < 0f || r.Y < 0f || r.Right > window.X || r.Bottom > window.Y) problems.Add($"{window} {scale} {yaw}/{pitch}: {shown[0]} leaves the window at {r}");
                foreach (var (region, other) in layout.Elements)
                {
                    // A marker on a point straight ahead belongs in the middle of the view, so
                    // centre elements are not counted as covered.
                    if (region == HudRegion.Centre || !other.GameObject.ActiveInHierarchy) continue;
                    var o = other.ScreenRect;
                    // The comparisons are strict, so rectangles that only share an edge, one
                    // ending at 140 and the next starting there, do not count as covering.
                    if (r.X < o.Right && o.X < r.Right && r.Y < o.Bottom && o.Y < r.Bottom)
                        problems.Add($"{window} {scale} {yaw}/{pitch}: {shown[0]} {r} covers '{other.Name}' {o}");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(30)));
    }
}
