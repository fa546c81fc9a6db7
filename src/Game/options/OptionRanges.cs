using Strongbox.Engine.Input;
using Strongbox.Game.State;

namespace Strongbox.Game.Options;

/// <summary>Defaults and ranges of every desktop option.</summary>
public static class OptionRanges
{
    // 0.06° per count: a quarter turn in 1,500 counts, near the common default of desktop shooters.
    public static readonly OptionRange MouseSensitivity = new(StoreKeys.MouseSensitivity, InputSystem.DefaultMouseSensitivity, 0.01f, 0.3f, false);
    public static readonly OptionRange InvertLook = new(StoreKeys.InvertLook, 0, 0, 1, true);
    public static readonly OptionRange GamepadLookSpeed = new(StoreKeys.GamepadLookSpeed, InputSystem.DefaultStickLookSpeed, 45f, 540f, false);
    public static readonly OptionRange GamepadDeadZone = new(StoreKeys.GamepadDeadZone, InputSystem.StickDeadZone, 0f, 0.9f, false);
    /// <summary>Vertical degrees; wider screens see more at the sides.</summary>
    public static readonly OptionRange FieldOfView = new(StoreKeys.FieldOfView, 65f, 50f, 90f, false);
    public static readonly OptionRange MasterVolume = new(StoreKeys.MasterVolume, 100, 0, 100, true);
    public static readonly OptionRange MusicVolume = new(StoreKeys.MusicVolume, 100, 0, 100, true);
    public static readonly OptionRange EffectsVolume = new(StoreKeys.EffectsVolume, 100, 0, 100, true);
    public static readonly OptionRange MuteOnFocusLoss = new(StoreKeys.MuteOnFocusLoss, 0, 0, 1, true);
    public static readonly OptionRange WindowMode = new(StoreKeys.WindowMode, 0, 0, 2, true);
    public static readonly OptionRange ResolutionWidth = new(StoreKeys.ResolutionWidth, 1280, 640, 16384, true);
    public static readonly OptionRange ResolutionHeight = new(StoreKeys.ResolutionHeight, 720, 360, 16384, true);
    public static readonly OptionRange VSync = new(StoreKeys.VSync, 1, 0, 1, true);
    public static readonly OptionRange FrameCap = new(StoreKeys.FrameCap, 0, 0, 1000, true);
    public static readonly OptionRange HudScale = new(StoreKeys.HudScale, 1f, 0.75f, 1.5f, false);
    public static readonly OptionRange ShadowQuality = new(StoreKeys.ShadowQuality, 2, 0, 2, true);
    public static readonly OptionRange Difficulty = new(StoreKeys.Difficulty, (int)Options.Difficulty.Normal, (int)Options.Difficulty.Easy, (int)Options.Difficulty.Hard, true);
    /// <summary>The share of the window's width and height the 3D view is drawn at; the HUD is always drawn at full size.</summary>
    public static readonly OptionRange RenderScale = new(StoreKeys.RenderScale, 1f, 0.5f, 1f, false);

    public static readonly IReadOnlyList<OptionRange> All =
    [
        MouseSensitivity, InvertLook, GamepadLookSpeed, GamepadDeadZone, FieldOfView, MasterVolume, MusicVolume,
        EffectsVolume, MuteOnFocusLoss, WindowMode, ResolutionWidth, ResolutionHeight, VSync, FrameCap, HudScale, ShadowQuality, Difficulty, RenderScale,
    ];

    /// <summary>The frame caps offered; 0 is no cap.</summary>
    public static readonly IReadOnlyList<int> FrameCaps = [0, 30, 60, 120, 144, 240];
}
