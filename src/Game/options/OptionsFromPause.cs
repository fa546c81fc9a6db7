using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Options;

/// <summary>
/// The pause panel's way into the options screen: the panel steps aside while the screen is up
/// and comes back with its own sound switch and look slider showing what was chosen there.
/// </summary>
public sealed class OptionsFromPause : Component
{
    public GameObject pausePanel = null!;
    public OptionsScreen screen = null!;

    /// <summary>The look pad the pause panel's slider drives; a scene without one leaves the slider as it was.</summary>
    public LookTrackPad? pad;

    public void Open()
    {
        screen.back = Close;
        pausePanel.SetActive(false);
        screen.Open();
    }

    public void Close()
    {
        screen.GameObject.SetActive(false);
        pausePanel.SetActive(true);
        foreach (var toggle in pausePanel.GetComponentsInChildren<Toggle>()) toggle.SetIsOnWithoutNotify(Host.Audio.ListenerVolume > 0f);
        if (pad.Exists())
            foreach (var slider in pausePanel.GetComponentsInChildren<Slider>()) slider.SetValueWithoutNotify(pad.TouchSmoothing);
    }
}
