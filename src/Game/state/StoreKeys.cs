namespace Strongbox.Game.State;

/// <summary>
/// Every key the game keeps in the settings store, spelled exactly as stored. The odd
/// spellings ("Enviroment", "Snipper", "Game Type") are the keys players' saves already use.
/// </summary>
public static class StoreKeys
{
    // Progress and options.
    public const string Mode = "Mode";
    public const string Tank1 = "Tank1";
    public const string Tank2 = "Tank2";
    public const string Tank3 = "Tank3";
    public const string Tank4 = "Tank4";
    public const string Tank5 = "Tank5";
    public const string LevelScore = "LevelScore";
    public const string TotalScore = "TotalScore";
    public const string LevelOpen = "LevelOpen";
    public const string Enviroment = "Enviroment";
    public const string Volume = "Volume";
    /// <summary>Float: the look pad's touch smoothing.</summary>
    public const string Sensitivity = "Sensitivity";
    public const string Tutorial = "Tutorial";
    public const string OnFail = "onfail";
    public const string PistolM1911 = "PistolM1911";
    public const string AK47 = "AK47";
    public const string Snipper = "Snipper";
    public const string ShotGun = "ShotGun";
    public const string M4 = "M4";
    public const string GameType = "Game Type";

    // Desktop options, written by the options screen on change and read at start-up.
    public const string MouseSensitivity = "MouseSensitivity";
    public const string InvertLook = "InvertLook";
    public const string GamepadLookSpeed = "GamepadLookSpeed";
    public const string GamepadDeadZone = "GamepadDeadZone";
    public const string FieldOfView = "FieldOfView";
    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const string EffectsVolume = "EffectsVolume";
    public const string MuteOnFocusLoss = "MuteOnFocusLoss";
    public const string WindowMode = "WindowMode";
    public const string ResolutionWidth = "ResolutionWidth";
    public const string ResolutionHeight = "ResolutionHeight";
    public const string VSync = "VSync";
    public const string FrameCap = "FrameCap";
    public const string HudScale = "HudScale";
    public const string RenderScale = "RenderScale";
    public const string ShadowQuality = "ShadowQuality";
    /// <summary>Integer: 0 Easy, 1 Normal (the default), 2 Hard; how hard the enemies fight, never what a mission pays.</summary>
    public const string Difficulty = "Difficulty";
    /// <summary>String keys "Binding.Fire" (keyboard and mouse) and "Binding.Fire.Pad" (gamepad), one pair per action.</summary>
    public const string BindingPrefix = "Binding.";

    // Kept by the consent, ad and analytics services; listed so nothing else collides with them.
    public const string ConsentAd = "ConsentAd";
    /// <summary>String: the game's identifier used by the consent and privacy screens.</summary>
    public const string GameId = "GameId";
    public const string ConsentValue = "ConsentValue";

    /// <summary>A weapon counts as owned only when its key holds exactly 1.</summary>
    public const int Owned = 1;
}
