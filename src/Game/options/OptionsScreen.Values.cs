using System.Globalization;
using Strongbox.Engine.Input;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;
using Strongbox.Game.State;
using R = Strongbox.Game.Options.OptionRanges;

namespace Strongbox.Game.Options;

// Look, audio and the HUD: sliders and toggles stored on change and applied at once.
public sealed partial class OptionsScreen
{
    public Slider mouseSensitivity = null!;
    public Toggle invertLook = null!;
    public Slider smoothing = null!;
    public Slider padLookSpeed = null!;
    public Slider deadZone = null!;
    public Slider fieldOfView = null!;
    public Slider masterVolume = null!;
    public Slider musicVolume = null!;
    public Slider effectsVolume = null!;
    public Toggle sound = null!;
    public Toggle muteOnFocusLoss = null!;
    public Slider hudScale = null!;
    public Slider renderScale = null!;

    /// <summary>Value readouts beside the sliders, by slider.</summary>
    public readonly Dictionary<Slider, Text> readouts = new();

    /// <summary>
    /// Built afresh on each use; it caches nothing, so a Get after a Set reads what the store now
    /// holds.
    /// </summary>
    private StoredOptions Options => new(Store, Log);

    public void OnMouseSensitivity(Slider slider) => SetLook(R.MouseSensitivity, slider.Value);

    /// <summary>
    /// Toggles are stored as 1 or 0, and GetBool reads 0.5 and above as on.
    /// </summary>
    public void OnInvertLook(Toggle toggle) => SetLook(R.InvertLook, toggle.IsOn ? 1f : 0f);

    public void OnPadLookSpeed(Slider slider) => SetLook(R.GamepadLookSpeed, slider.Value);

    public void OnDeadZone(Slider slider) => SetLook(R.GamepadDeadZone, slider.Value);

    /// <summary>Look smoothing keeps its stored key and meaning; every look pad of the scene follows.</summary>
    public void OnSmoothing(Slider slider)
    {
        // This value is written and read through the store directly, with no OptionRange, so
        // Refresh reads it the same way.
        Store.SetFloat(StoreKeys.Sensitivity, slider.Value);
        foreach (var pad in Host.FindAll<LookTrackPad>(includeInactive: true)) pad.TouchSmoothing = slider.Value;
        ShowReadouts();
    }

    public void OnFieldOfView(Slider slider)
    {
        Options.Set(R.FieldOfView, slider.Value);
        // Reads the value back instead of passing the slider's, so what is applied is what Set
        // kept after clamping to the range.
        OptionsApplier.ApplyFieldOfView(Host, Options.Get(R.FieldOfView));
        ShowReadouts();
    }

    public void OnMasterVolume(Slider slider) => SetAudio(R.MasterVolume, slider.Value);

    public void OnMusicVolume(Slider slider) => SetAudio(R.MusicVolume, slider.Value);

    public void OnEffectsVolume(Slider slider) => SetAudio(R.EffectsVolume, slider.Value);

    public void OnMuteOnFocusLoss(Toggle toggle) => SetAudio(R.MuteOnFocusLoss, toggle.IsOn ? 1f : 0f);

    /// <summary>The sound switch of screens that have none of their own: on is full listener volume, off is silence.</summary>
    public void OnSound(Toggle toggle)
    {
        Host.Audio.ListenerVolume = toggle.IsOn ? 1f : 0f;
        Store.SetInt(StoreKeys.Volume, toggle.IsOn ? 1 : 0);
    }

    /// <summary>The HUD scale moves in steps of this much, so the ends of the track are its ends.</summary>
    public const float HudScaleStep = 0.05f;

    /// <summary>The renderer reads the stored scale every frame, so the change shows at once.</summary>
    public void OnRenderScale(Slider slider)
    {
        Options.Set(R.RenderScale, slider.Value);
        ShowReadouts();
    }

    public void OnHudScale(Slider slider)
    {
        // A press a few pixels short of the track's end still means its end: 150 %, not 149 %.
        var snapped = MathF.Round(slider.Value / HudScaleStep) * HudScaleStep;
        slider.SetValueWithoutNotify(snapped);
        Options.Set(R.HudScale, slider.Value);
        OptionsApplier.ApplyHudScale(Host, Options);
        ShowReadouts();
    }

    private void SetLook(OptionRange option, float value)
    {
        // Must come before the apply call, which is handed the store's options and not this value.
        Options.Set(option, value);
        OptionsApplier.ApplyLook(Host, Options);
        ShowReadouts();
    }

    private void SetAudio(OptionRange option, float value)
    {
        Options.Set(option, value);
        OptionsApplier.ApplyAudio(Host, Options);
        ShowReadouts();
    }

    /// <summary>Puts the stored values into the controls without firing them.</summary>
    public void Refresh()
    {
        var o = Options;
        mouseSensitivity.SetValueWithoutNotify(o.Get(R.MouseSensitivity));
        invertLook.SetIsOnWithoutNotify(o.GetBool(R.InvertLook));
        smoothing.SetValueWithoutNotify(Store.GetFloat(StoreKeys.Sensitivity));
        padLookSpeed.SetValueWithoutNotify(o.Get(R.GamepadLookSpeed));
        deadZone.SetValueWithoutNotify(o.Get(R.GamepadDeadZone));
        fieldOfView.SetValueWithoutNotify(o.Get(R.FieldOfView));
        masterVolume.SetValueWithoutNotify(o.Get(R.MasterVolume));
        musicVolume.SetValueWithoutNotify(o.Get(R.MusicVolume));
        effectsVolume.SetValueWithoutNotify(o.Get(R.EffectsVolume));
        sound.SetIsOnWithoutNotify(Host.Audio.ListenerVolume > 0f);
        muteOnFocusLoss.SetIsOnWithoutNotify(o.GetBool(R.MuteOnFocusLoss));
        hudScale.SetValueWithoutNotify(o.Get(R.HudScale));
        renderScale.SetValueWithoutNotify(o.Get(R.RenderScale));
        RefreshVideo();
        RefreshDifficulty();
        RefreshBindings();
        ShowReadouts();
    }

    private void ShowReadouts()
    {
        foreach (var (slider, text) in readouts) text.Value = Readout(slider);
    }

    private string Readout(Slider slider)
    {
        var v = slider.Value;
        var c = CultureInfo.InvariantCulture;
        if (slider == mouseSensitivity) return v.ToString("0.000", c) + "°/count";
        if (slider == smoothing) return v <= 0.005f ? "Off" : $"{LookTrackPad.SmoothingSeconds(v) * 1000f:0} ms";
        if (slider == padLookSpeed) return v.ToString("0", c) + "°/s";
        if (slider == deadZone || slider == hudScale || slider == renderScale) return (v * 100f).ToString("0", c) + " %";
        if (slider == fieldOfView) return $"{v.ToString("0", c)}° ({HorizontalDegrees(v).ToString("0", c)}° across)";
        return v.ToString("0", c) + " %";
    }

    /// <summary>How wide a vertical angle shows on this window: the height is kept, a wider window sees more.</summary>
    public float HorizontalDegrees(float verticalDegrees)
    {
        var size = Host.Ui.ScreenSize;
        // A window without height would divide by zero, so 16:9 stands in.
        var aspect = size.Y > 0f ? size.X / size.Y : 16f / 9f;
        // Dividing by 360 halves the angle and turns it into radians in one step. At 16:9, 60°
        // vertical gives tan 30° = 0.577, times 1.778 = 1.026, whose arctangent is about 45.7°, so
        // about 91° across.
        return 2f * MathF.Atan(MathF.Tan(verticalDegrees * MathF.PI / 360f) * aspect) * 180f / MathF.PI;
    }

    private static string ModeText(ScreenMode mode) => mode switch
    {
        ScreenMode.Borderless => "Borderless",
        ScreenMode.Fullscreen => "Fullscreen",
        _ => "Windowed",
    };
}
