using Strongbox.Engine.Rendering;
using Strongbox.Game.State;
using Strongbox.Game.Tests;
using Strongbox.Game.Tests.Frontend;
using Strongbox.Game.Tests.Frontend.LevelSelection;
using Strongbox.Game.Tests.Frontend.MainMenu;
using Strongbox.Game.Tests.Frontend.ModeSelection;
using Strongbox.Game.Tests.Frontend.Shop;
using Strongbox.Game.Tests.Frontend.Startup;

namespace Strongbox.Game.Tests.Options;

/// <summary>Window mode and size through a stand-in window that offers what a monitor would.</summary>
[Collection(SceneSingletons.Name)]
public sealed class DisplayOptionsTests : SceneFlowTest
{
    private sealed class FakeVideo(params Resolution[] offered) : IVideoOutput
    {
        public List<VideoSettings> Applied { get; } = new();

        public IReadOnlyList<Resolution> Resolutions => offered;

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
        host.Host.Video = video;
        Open(SceneNames.MainMenu);
        host.Click("SettingsButton");
        host.Click("OptionsTabVideo");
        return video;
    }

    [Fact]
    public void A_new_mode_falls_back_after_ten_seconds_unless_kept()
    {
        var video = OpenVideo(new(1920, 1080), new(1280, 720));
        host.Click("WindowModeNext");
        host.Click("WindowModeNext");
        Assert.Equal("Fullscreen", TextOf("WindowMode Value"));
        host.Click("ResolutionNext");
        host.Click("ApplyDisplayButton");

        Assert.Equal(new VideoSettings(ScreenMode.Fullscreen, 1920, 1080, true, 0), video.Current);
        Assert.Equal(2, store.GetInt(StoreKeys.WindowMode));
        Assert.True(Shown("ConfirmDisplayPanel"));
        host.RunFor(9.5f);
        Assert.Equal(ScreenMode.Fullscreen, video.Current.Mode);
        host.RunFor(0.6f);

        Assert.Equal(new VideoSettings(ScreenMode.Windowed, 1280, 720, true, 0), video.Current);
        Assert.Equal(0, store.GetInt(StoreKeys.WindowMode));
        Assert.Equal(1280, store.GetInt(StoreKeys.ResolutionWidth));
        Assert.False(Shown("ConfirmDisplayPanel"));

        host.Click("WindowModeNext");
        host.Click("ApplyDisplayButton");
        host.Click("KeepDisplayButton");
        host.RunFor(12f);
        Assert.Equal(ScreenMode.Borderless, video.Current.Mode);
        Assert.Equal(1, store.GetInt(StoreKeys.WindowMode));
    }

    [Fact]
    public void One_offered_size_stays_put_and_vsync_frame_cap_hud_and_shadows_apply_at_once()
    {
        var video = OpenVideo(new Resolution(1280, 720));
        host.Click("ResolutionNext");
        Assert.Equal("1280 × 720", TextOf("Resolution Value"));
        Assert.False(host.Get("ApplyDisplayButton").GetComponent<Engine.UI.Button>()!.Interactable);

        host.SetToggle("VSyncToggle", false);
        host.Click("FrameCapNext");
        host.Click("FrameCapNext");
        host.Click("ShadowsPrevious");
        host.SetSlider("HudScaleSlider", 1.5f);

        Assert.Equal(new VideoSettings(ScreenMode.Windowed, 1280, 720, false, 60), video.Current);
        Assert.Equal(0, store.GetInt(StoreKeys.VSync));
        Assert.Equal(60, store.GetInt(StoreKeys.FrameCap));
        Assert.Equal(1, store.GetInt(StoreKeys.ShadowQuality));
        Assert.Equal("Low", TextOf("Shadows Value"));
        Assert.Equal(1.5f, store.GetFloat(StoreKeys.HudScale), 2);
    }
}
