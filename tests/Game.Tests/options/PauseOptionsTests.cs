/*
 * Drives the options screen from inside a paused mission: change settings by tab and slider, leave
 * with Escape, then restart. The store is the reference throughout, since the camera, the HUD
 * layout and the pause panel's slider are compared with what it holds. The steps build on one
 * another, so the later checks need the changes made first.
 */
using Strongbox.Engine.Input;
using Strongbox.Engine.Rendering;
using Strongbox.Game.State;
using Strongbox.Game.Tests.Gameplay;
using Strongbox.ShooterKit.Hud;

namespace Strongbox.Game.Tests.Options;

/// <summary>The options screen over a paused mission.</summary>
public sealed class PauseOptionsTests : GameTest
{
    [Fact]
    public void Changes_from_the_pause_menu_apply_at_once_survive_a_retry_and_Esc_returns_to_the_pause_panel()
    {
        using var f = new GameplayFixture();
        _ = f.Host.Input;
        f.Play(1, 0);
        f.Host.Click("Pause Button");
        f.Host.Click("Options Button");
        Assert.False(f.Shown("Paused Panel"));

        f.Host.Click("OptionsTabLook");
        f.Host.SetSlider("FieldOfViewSlider", 85f);
        f.Host.SetSlider("SensitivitySlider", 0.6f);
        f.Host.Click("OptionsTabVideo");
        f.Host.SetSlider("HudScaleSlider", 1.25f);
        // The slider need not land exactly on 85, so the stored value is checked against a band
        // and then serves as the reference for the camera, both here and after the restart.
        var fov = f.Store.GetFloat(StoreKeys.FieldOfView);
        Assert.InRange(fov, 83f, 87f);
        Assert.Equal(fov, f.Player.View!.GameObject.GetComponent<Camera>()!.FieldOfView, 2);
        Assert.Equal(f.Store.GetFloat(StoreKeys.HudScale), f.Engine.FindFirst<HudLayout>()!.Scale);
        Assert.InRange(f.Engine.FindFirst<HudLayout>()!.Scale, 1.2f, 1.3f);

        f.Host.PressKey(Key.Escape);
        Assert.True(f.Shown("Paused Panel"));
        Assert.False(f.Shown("Options Screen"));
        Assert.Equal(0f, f.TimeScale);
        Assert.Equal(f.Store.GetFloat(StoreKeys.Sensitivity), f.Host.Get("Sensitivity Slider").GetComponent<Engine.UI.Slider>()!.Value, 3);

        f.Host.Click("Restart Button");
        f.Host.RunFor(1f);
        // The restarted mission waits behind its briefing again, so it has to be started before
        // the view is checked.
        f.Host.Click("Start Button");
        f.Host.Step();
        Assert.Equal(fov, f.Player.View!.GameObject.GetComponent<Camera>()!.FieldOfView, 1);
        Assert.Equal(f.Store.GetFloat(StoreKeys.HudScale), f.Engine.FindFirst<HudLayout>()!.Scale);
    }
}
