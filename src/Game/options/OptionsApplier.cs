using R = Strongbox.Game.Options.OptionRanges;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Hud;
using Strongbox.ShooterKit.Input;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.Game.Options;

/// <summary>Puts the stored options into effect on a running host.</summary>
public static class OptionsApplier
{
    /// <summary>Look, sound, HUD, field of view, difficulty, the shadows' stored value and bindings; the other video settings are applied at start-up only.</summary>
    public static void ApplyAll(EngineHost host)
    {
        var options = new StoredOptions(host.Store, host.Log);
        ApplyLook(host, options);
        ApplyAudio(host, options);
        ApplyHudScale(host, options);
        ApplyFieldOfView(host, options.Get(R.FieldOfView));
        // The renderer asks for the shadows every frame and only reads; a stored value out of range is put right here.
        options.Get(R.ShadowQuality);
        ApplyDifficulty(host, options);
        StoredBindings.Load(host.Store, host.Log, host.Input.Bindings);
    }

    public static void ApplyLook(EngineHost host, StoredOptions options)
    {
        var input = host.Input;
        input.MouseSensitivity = options.Get(R.MouseSensitivity);
        input.InvertLook = options.GetBool(R.InvertLook);
        input.StickLookSpeed = options.Get(R.GamepadLookSpeed);
        input.DeadZone = options.Get(R.GamepadDeadZone);
    }

    public static void ApplyAudio(EngineHost host, StoredOptions options)
    {
        var audio = host.Audio;
        audio.MasterLevel = options.Get(R.MasterVolume) / 100f;
        audio.MusicLevel = options.Get(R.MusicVolume) / 100f;
        audio.EffectsLevel = options.Get(R.EffectsVolume) / 100f;
        audio.MuteWhenUnfocused = options.GetBool(R.MuteOnFocusLoss);
    }

    /// <summary>
    /// Every heads-up layout of the scene takes the stored scale at once. This push, at scene
    /// start and from the slider, is the only way a layout learns its scale.
    /// </summary>
    public static void ApplyHudScale(EngineHost host, StoredOptions options)
    {
        var scale = options.Get(R.HudScale);
        foreach (var layout in host.FindAll<HudLayout>(includeInactive: true)) layout.Scale = scale;
    }

    /// <summary>The enemies of the engine fight as the stored difficulty says, those already out included.</summary>
    public static void ApplyDifficulty(EngineHost host, StoredOptions options)
    {
        if (host.Services.Find<NpcTuning>() is { } tuning) DifficultyLevels.Apply((Difficulty)options.GetInt(R.Difficulty), tuning);
        else host.Log.Write("Options: this engine has no enemy tuning; the difficulty changes nothing");
    }

    /// <summary>The player's hip view on every player in the scene; the sights scale from it.</summary>
    public static void ApplyFieldOfView(EngineHost host, float verticalDegrees)
    {
        foreach (var feedback in host.FindAll<WeaponFeedback>()) feedback.SetFieldOfView(verticalDegrees);
    }
}
