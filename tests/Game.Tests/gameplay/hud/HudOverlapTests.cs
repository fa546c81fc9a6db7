using System.Numerics;
using Strongbox.Engine.UI;
using Strongbox.Game.Gameplay.Hud;
using Strongbox.ShooterKit.Hud;

namespace Strongbox.Game.Tests.Gameplay.Hud;

/// <summary>
/// Every heads-up element of a running mission, in every state that can show several at once,
/// at the common window shapes and the whole HUD-scale range: no two shown ones overlap and
/// none leaves the window.
/// </summary>
public sealed class HudOverlapTests
{
    private static readonly Vector2[] Windows =
    [
        new(1280, 720), new(1920, 1080), // 16:9
        new(1280, 800),                  // 16:10
        new(1024, 768), new(960, 720),   // 4:3
        new(2560, 1080),                 // 21:9
    ];

    private static readonly float[] Scales = [0.75f, 1f, 1.25f, 1.5f];

    /// <summary>What can be up together on top of the full loadout, the meters and the wave counters.</summary>
    private static readonly string[][] States =
    [
        [],
        ["Hint Banner", "Success Statement", "Head Shot Banner"],
        ["Hint Banner", "Time Up Banner"],
        ["Tutorial Wait Panel"],
        .. Enumerable.Range(0, 8).Select(i => new[] { "Tutorial Wait Panel", $"#card{i}", "Hint Banner" }),
        // The large frame-time readout across the top, with a banner under the countdown.
        ["#readout", "Hint Banner", "Success Statement"],
        // The edge warning with the objective line and a hint above it.
        ["Edge Warning", "Hint Banner"],
        ["Edge Warning", "Tutorial Wait Panel", "#card0"],
        // An outcome panel's ad strip over the HUD that stays up under it.
        ["Success Panel", "Success Ad Slot"],
        ["Failed Panel", "Fail Ad Slot"],
        // A saved replay's notice, which the window draws where the HUD keeps room for it.
        ["#notice", "Hint Banner"],
    ];

    [Fact]
    public void No_two_shown_hud_elements_overlap_or_leave_the_window_in_any_state_shape_or_scale()
    {
        using var f = new GameplayFixture().Play(1, 0);
        var layout = f.Engine.FindAll<HudLayout>().Single();
        var tutorialCards = f.Engine.Scenes.Active!.Services.Get<Strongbox.Game.Tutorial.TutorialHandler>().TutorialObjects;
        foreach (var button in f.Weapons.WeaponButtons) button?.SetActive(true);
        f.Player.UsesHunger = true;
        f.Player.WaveCounter?.SetActive(true);
        f.Player.WarmupCounter?.SetActive(true);
        // The banner is shown here by hand, not by standing at an edge.
        f.Player.GetComponent<Strongbox.Game.Outcome.KillZoneWarning>()!.Enabled = false;
        var problems = new List<string>();

        foreach (var window in Windows)
        foreach (var scale in Scales)
        foreach (var state in States)
        {
            var readout = state.Contains("#readout");
            f.Engine.Ui.NoticeWanted = state.Contains("#notice");
            var shown = state.Where(n => n is not ("#readout" or "#notice")).Select(n => n.StartsWith('#') ? tutorialCards[int.Parse(n[5..])]! : f.Host.Get(n)).ToList();
            foreach (var go in shown) go.SetActive(true);
            f.Host.Pointer.ScreenSize = window;
            layout.Scale = scale;
            // A tenth of the window high, in the HUD's reference pixels (it follows the height).
            layout.TopInset = readout ? 0.125f * 720f : 0f;
            f.Host.Step();
            f.Host.Step();
            var where = $"{window.X}x{window.Y} scale {scale} [{string.Join(", ", state)}]";
            problems.AddRange(Check(layout, window, where));
            // Something drawn outside the layout's regions could land on anything (a panel is a full-window shade or a holder).
            foreach (var go in shown.Where(go => go.ActiveInHierarchy && !go.Name.EndsWith(" Panel")))
                if (layout.Elements.All(e => e.Rect.GameObject != go)) problems.Add($"{where}: '{go.Name}' is placed outside the HUD's regions");
            var outcome = state.Any(n => n.EndsWith(" Panel") && n != "Tutorial Wait Panel");
            // Under an outcome panel the mission is over and the HUD makes way for it.
            if (outcome == f.Shown(GameplayHud.CanvasName)) problems.Add($"{where}: the HUD is {(outcome ? "still up under" : "gone without")} an outcome panel");
            else if (!outcome && !f.Shown("Objective Line Back")) problems.Add($"{where}: no objective line");
            if (state.Contains("#notice") && f.Engine.Ui.NoticeArea != f.Host.Get("Notice Slot").GetComponent<UiRect>()!.ScreenRect)
                problems.Add($"{where}: the notice is not drawn in the room kept for it");
            foreach (var go in shown) go.SetActive(false);
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct().Take(30)));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_frame_time_readout_of_the_showcases_sits_above_the_radar(int width, int height)
    {
        using var f = new GameplayFixture();
        f.Host.Pointer.ScreenSize = new Vector2(width, height);
        f.Host.LoadScene("Showcase_Drop");
        f.Host.RunFor(0.5f);
        var readout = f.Engine.FindFirst<Strongbox.Game.Overlays.FrameTimeOverlay>()!;
        Assert.True(readout.Enabled);

        var radar = f.Engine.FindFirst<RadarDisplay>()!.GetComponent<UiRect>()!.ScreenRect;

        // The readout's text is a tenth of the window high, drawn from the top edge.
        Assert.True(radar.Y >= height * 0.1f, $"radar top {radar.Y} under a {height * 0.1f} px readout");
    }

    [Theory]
    [InlineData(0f, 1f, null)]     // never set: the default size
    [InlineData(1.25f, 1.25f, null)]
    // A tampered value is pulled into the options' range, with one line in the log.
    [InlineData(3f, 1.5f, "Options: stored HudScale 3 is outside 0.75..1.5; using 1.5")]
    [InlineData(0.2f, 0.75f, "Options: stored HudScale 0.2 is outside 0.75..1.5; using 0.75")]
    [InlineData(-1f, 0.75f, "Options: stored HudScale -1 is outside 0.75..1.5; using 0.75")]
    public void The_stored_hud_scale_sizes_the_hud_from_the_start_and_the_slider_changes_it_at_once(float stored, float used, string? line)
    {
        using var f = new GameplayFixture();
        _ = f.Host.Input;
        if (stored != 0f) f.Store.SetFloat("HudScale", stored);
        f.Play(1, 0);
        f.Host.Step();
        var radar = f.Engine.FindFirst<RadarDisplay>()!.GetComponent<UiRect>()!;
        var scaled = radar.ScreenRect.Width;

        f.Host.Click("Pause Button");
        f.Host.Click("Options Button");
        f.Host.Click("OptionsTabVideo");
        f.Host.SetSlider("HudScaleSlider", 1f);
        f.Host.Step();
        var unscaled = radar.ScreenRect.Width;

        Assert.Equal(unscaled * used, scaled, 1);
        // One range, read in one place: a single line, not one per reader.
        Assert.Equal(line is null ? 0 : 1, f.Host.LogLines.Count(l => l.Replace(" ", "").Contains("hudscale", StringComparison.OrdinalIgnoreCase)));
        if (line is not null) Assert.Equal(1, f.Host.CountLogged(line));
    }

    [Fact]
    public void A_hud_scale_written_past_the_range_is_held_to_it_on_the_layout_and_in_the_store()
    {
        using var f = new GameplayFixture().Play(1, 0);
        var layout = f.Engine.FindFirst<HudLayout>()!;
        var options = new Strongbox.Game.Options.StoredOptions(f.Store, f.Engine.Log);

        foreach (var (written, kept) in new[] { (9f, 1.5f), (0.1f, 0.75f), (float.NaN, 1f), (1.1f, 1.1f) })
        {
            options.Set(Strongbox.Game.Options.OptionRanges.HudScale, written);
            Strongbox.Game.Options.OptionsApplier.ApplyHudScale(f.Engine, options);
            Assert.Equal(kept, f.Store.GetFloat("HudScale"), 3);
            Assert.Equal(kept, layout.Scale, 3);
        }
    }

    private static IEnumerable<string> Check(HudLayout layout, Vector2 window, string where)
    {
        var shown = layout.Elements.Where(e => e.Rect.GameObject.ActiveInHierarchy).ToList();
        var screen = new Rect(0, 0, window.X, window.Y);
        foreach (var (_, rect) in shown)
        {
            var r = rect.ScreenRect;
            if (r.X < -0.5f || r.Y < -0.5f || r.Right > screen.Right + 0.5f || r.Bottom > screen.Bottom + 0.5f)
                yield return $"{where}: '{rect.Name}' leaves the window at {r}";
        }
        for (var i = 0; i < shown.Count; i++)
        for (var j = i + 1; j < shown.Count; j++)
        {
            // The hit marker is meant to flash on the crosshair.
            if (shown[i].Region == HudRegion.Centre && shown[j].Region == HudRegion.Centre) continue;
            var a = shown[i].Rect.ScreenRect;
            var b = shown[j].Rect.ScreenRect;
            if (a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom)
                yield return $"{where}: '{shown[i].Rect.Name}' overlaps '{shown[j].Rect.Name}'";
        }
    }
}
