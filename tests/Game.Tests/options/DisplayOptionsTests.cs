/*
 * Clicks through the video options against a fake window and compares what the window was given
 * with what the store holds. OpenVideo installs the fake and opens the tab, and TryFullscreen goes
 * on to apply a new mode, which starts a countdown of about 10 seconds. Until the player keeps
 * that mode it is live but not stored, and a timeout or a refusal brings back the previous one.
 * Settings such as vertical sync and the frame cap skip the question and are applied and stored at
 * once.
 */
using Strongbox.Engine.Rendering;
using Strongbox.Game.State;
using Strongbox.Game.Tests.Frontend;

namespace Strongbox.Game.Tests.Options;

/// <summary>Window mode and size through a stand-in window that offers what a monitor would.</summary>
public sealed class DisplayOptionsTests : SceneFlowTest
{
    /// <summary>
    /// Takes the place of the real window: it offers the given sizes, and whatever is applied
    /// becomes the current state without any display changing.
    /// </summary>
    private sealed class FakeVideo(params Resolution[] offered) : IVideoOutput
    {
        public List<VideoSettings> Applied { get; } = new();

        public IReadOnlyList<Resolution> Resolutions => offered;

        /// <summary>
        /// Starts windowed at 1280 × 720 with vertical sync on and a frame cap of 0, the state that
        /// the fallback tests expect back.
        /// </summary>
        public VideoSettings Current { get; private set; } = new(ScreenMode.Windowed, 1280, 720, true, 0);

        public void Apply(VideoSettings settings)
        {
            Applied.Add(settings);
            Current = settings;
        }
    }

    private FakeVideo OpenVideo(params Resolution[] offered)
    {
        var video = new FakeVideo(offered);
        // Set before the menu opens, so the options screen finds this window and its sizes.
        host.Host.Video = video;
        Open(SceneNames.MainMenu);
        host.Click("SettingsButton");
        host.Click("OptionsTabVideo");
        return video;
    }

    private (int Mode, int Width, int Height) StoredDisplay() =>
        (store.GetInt(StoreKeys.WindowMode), store.GetInt(StoreKeys.ResolutionWidth), store.GetInt(StoreKeys.ResolutionHeight));

    /// <summary>Picks full screen at 1920 × 1080 and applies it.</summary>
    private FakeVideo TryFullscreen()
    {
        var video = OpenVideo(new(1920, 1080), new(1280, 720));
        // Window modes run from 0 for windowed to 2 for full screen, so two clicks are needed.
        host.Click("WindowModeNext");
        host.Click("WindowModeNext");
        Assert.Equal("Fullscreen", TextOf("WindowMode Value"));
        host.Click("ResolutionNext");
        host.Click("ApplyDisplayButton");
        return video;
    }

    [Theory]
    [InlineData("timeout")]
    [InlineData("go back")]
    [InlineData("escape")]
    public void A_tried_mode_is_live_but_unstored_until_kept_and_going_back_leaves_the_store_alone(string how)
    {
        // Reading the property creates the input backend, without which the Escape press would not
        // reach the game.
        _ = host.Input;
        // A window the player made earlier and kept: the store already holds it.
        store.SetInt(StoreKeys.WindowMode, 0);
        store.SetInt(StoreKeys.ResolutionWidth, 1280);
        store.SetInt(StoreKeys.ResolutionHeight, 720);
        var video = TryFullscreen();

        Assert.Equal(new VideoSettings(ScreenMode.Fullscreen, 1920, 1080, true, 0), video.Current);
        Assert.True(Shown("ConfirmDisplayPanel"));
        // A hang now must not bring the tried mode back at the next start.
        Assert.Equal((0, 1280, 720), StoredDisplay());
        // 9.5 s is still inside the countdown; the 0.6 s of the timeout row brings it to 10.1 s
        // and past the end.
        host.RunFor(9.5f);
        Assert.Equal(ScreenMode.Fullscreen, video.Current.Mode);
        Assert.Equal((0, 1280, 720), StoredDisplay());

        switch (how)
        {
            case "timeout": host.RunFor(0.6f); break;
            case "go back": host.Click("RevertDisplayButton"); break;
            default: host.PressKey(Engine.Input.Key.Escape); break;
        }

        Assert.Equal(new VideoSettings(ScreenMode.Windowed, 1280, 720, true, 0), video.Current);
        Assert.Equal((0, 1280, 720), StoredDisplay());
        Assert.False(Shown("ConfirmDisplayPanel"));
        // Going back closes only the question, and Escape does not close the settings behind it as
        // well.
        Assert.True(Shown("SettingPanel"));
    }

    [Fact]
    public void A_kept_mode_is_stored_and_stays_past_the_countdown()
    {
        var video = TryFullscreen();
        host.Click("KeepDisplayButton");
        Assert.Equal((2, 1920, 1080), StoredDisplay());
        // Longer than the countdown, so a timer left running after the click would show up as a
        // change back.
        host.RunFor(12f);
        Assert.Equal(new VideoSettings(ScreenMode.Fullscreen, 1920, 1080, true, 0), video.Current);
        Assert.False(Shown("ConfirmDisplayPanel"));

        // A second try that falls back returns to the kept mode, not to the first window.
        host.Click("WindowModeNext");
        host.Click("ApplyDisplayButton");
        // Next from full screen, the last mode, wraps round to windowed.
        Assert.Equal(ScreenMode.Windowed, video.Current.Mode);
        host.RunFor(10.5f);
        Assert.Equal(ScreenMode.Fullscreen, video.Current.Mode);
        Assert.Equal((2, 1920, 1080), StoredDisplay());
    }

    [Fact]
    public void One_offered_size_stays_put_and_vsync_frame_cap_hud_and_shadows_apply_at_once()
    {
        var video = OpenVideo(new Resolution(1280, 720));
        // With one size on offer, Next comes back to the same size. The choice then equals what
        // the window already has, so there is nothing to apply and the button is disabled.
        host.Click("ResolutionNext");
        Assert.Equal("1280 × 720", TextOf("Resolution Value"));
        Assert.False(host.Get("ApplyDisplayButton").GetComponent<Engine.UI.Button>()!.Interactable);

        host.SetToggle("VSyncToggle", false);
        // Two steps from a cap of 0 arrive at 60.
        host.Click("FrameCapNext");
        host.Click("FrameCapNext");
        host.Click("ShadowsPrevious");
        host.SetSlider("HudScaleSlider", 1.5f);
        host.SetSlider("RenderScaleSlider", 0.5f);

        // The last two values are vertical sync and the frame cap. They reach the window with its
        // mode and size unchanged and without a press of the apply button.
        Assert.Equal(new VideoSettings(ScreenMode.Windowed, 1280, 720, false, 60), video.Current);
        Assert.Equal(0, store.GetInt(StoreKeys.VSync));
        Assert.Equal(60, store.GetInt(StoreKeys.FrameCap));
        Assert.Equal(1, store.GetInt(StoreKeys.ShadowQuality));
        Assert.Equal("Low", TextOf("Shadows Value"));
        Assert.Equal(1.5f, store.GetFloat(StoreKeys.HudScale), 2);
        Assert.Equal(0.5f, store.GetFloat(StoreKeys.RenderScale), 2);
        Assert.Equal("50 %", TextOf("RenderScaleSlider Value"));
    }

    /// <summary>
    /// A press 3 units inside either end must still give the full 150 % or 75 %. The third row
    /// lands at 0.75 + 0.33 × 0.75 = 0.9975, which settles on 100 %.
    /// </summary>
    [Theory]
    [InlineData(1f, 3f, "150 %", 1.5f)]
    [InlineData(0f, 3f, "75 %", 0.75f)]
    [InlineData(0.33f, 0f, "100 %", 1f)]
    public void The_hud_scale_runs_from_75_to_150_percent_and_a_press_by_an_end_reaches_it(float along, float inset, string shown, float stored)
    {
        OpenVideo(new Resolution(1280, 720));
        var slider = host.Get("HudScaleSlider").GetComponent<Engine.UI.Slider>()!;
        var track = slider.ScreenRect;
        // For the right end the inset is taken off the right edge; otherwise the press is the
        // inset plus a share of the width from the left.
        var x = along >= 1f ? track.Right - inset : track.X + inset + along * track.Width;

        host.PressAt(new System.Numerics.Vector2(x, track.Center.Y));

        Assert.Equal(shown, TextOf("HudScaleSlider Value"));
        Assert.Equal(stored, store.GetFloat(StoreKeys.HudScale), 3);
    }
}
