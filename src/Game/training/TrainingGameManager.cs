using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.State;

namespace Strongbox.Game.Training;

/// <summary>
/// The training ground's controller: places the environment as the scene comes up and serves
/// the pause button, the pause panel's resume and home buttons, the sound toggle and the
/// sensitivity slider. No objectives, timer or dialogs.
/// </summary>
public sealed class TrainingGameManager : Component
{
    public static readonly Vector3 EnvironmentPosition = new(-247f, 0f, 51f);

    /// <summary>The training environment, copied into the scene when this object is created.</summary>
    public ObjectTemplate? Enviroment;

    public GameObject? pausePanel;

    /// <summary>The object carrying the look pad whose touch smoothing the slider sets.</summary>
    public GameObject? Sensitivity;

    /// <summary>The copy of <see cref="Enviroment"/> placed at start.</summary>
    public GameObject? PlacedEnvironment { get; private set; }

    protected override void Awake()
    {
        if (Enviroment is null)
        {
            Log.Write($"TrainingGameManager on '{Name}': no Enviroment template set");
            return;
        }
        PlacedEnvironment = Instantiate(Enviroment, EnvironmentPosition, Quaternion.Identity);
    }

    public void DiaPause()
    {
        Time.TimeScale = 0f;
        Panel()?.SetActive(true);
    }

    public void Resume()
    {
        Time.TimeScale = 1f;
        Panel()?.SetActive(false);
    }

    /// <summary>Back to the main menu; the time scale is left as it is.</summary>
    public void Home() => Scenes.Load(SceneNames.MainMenuPlain);

    public void Sound(Toggle toggle)
    {
        var on = toggle.IsOn;
        Host.Audio.ListenerVolume = on ? 1f : 0f;
        Store.SetInt(StoreKeys.Volume, on ? 1 : 0);
    }

    /// <summary>The slider's value becomes the look pad's touch smoothing; nothing is stored.</summary>
    public void OnSensitivityValueChange(Slider slider)
    {
        var pad = Sensitivity.Exists() ? Sensitivity.GetComponent<LookTrackPad>() : null;
        if (pad is null)
        {
            Log.Write($"TrainingGameManager on '{Name}': the Sensitivity object carries no look pad");
            return;
        }
        pad.TouchSmoothing = slider.Value;
    }

    private GameObject? Panel()
    {
        if (pausePanel.Exists()) return pausePanel;
        Log.Write($"TrainingGameManager on '{Name}': no pause panel set");
        return null;
    }
}
