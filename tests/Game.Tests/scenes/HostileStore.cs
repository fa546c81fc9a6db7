using Strongbox.Engine.Store;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Scenes;

/// <summary>
/// Stored values a tampered or ancient save might hold: every key of the game at the edges of
/// its type, modes that do not exist, and floats that are not numbers.
/// </summary>
public static class HostileStore
{
    private static readonly int[] Ints = [int.MinValue, -1, 0, 2, 99, int.MaxValue];
    private static readonly float[] Floats = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, -1e30f, 1e30f, 0f];

    private static readonly string[] IntKeys =
    [
        StoreKeys.Mode, StoreKeys.Tank1, StoreKeys.Tank2, StoreKeys.Tank3, StoreKeys.Tank4, StoreKeys.Tank5,
        StoreKeys.LevelScore, StoreKeys.TotalScore, StoreKeys.LevelOpen, StoreKeys.Enviroment, StoreKeys.Volume,
        StoreKeys.Tutorial, StoreKeys.OnFail, StoreKeys.PistolM1911, StoreKeys.AK47, StoreKeys.Snipper,
        StoreKeys.ShotGun, StoreKeys.M4, StoreKeys.GameType, "ConsentAd", "ConsentValue",
        "MasterVolume", "MusicVolume", "EffectsVolume", "MuteOnFocusLoss", "WindowMode", "ResolutionWidth",
        "ResolutionHeight", "VSync", "FrameCap", "ShadowQuality", "InvertLook",
    ];

    private static readonly string[] FloatKeys =
    [
        StoreKeys.Sensitivity, "MouseSensitivity", "GamepadLookSpeed", "GamepadDeadZone", "FieldOfView", "HudScale", "RenderScale",
    ];

    /// <summary>Fills <paramref name="store"/> with a hostile value per key, picked by <paramref name="random"/>.</summary>
    public static void Fill(ISettingsStore store, Random random)
    {
        foreach (var key in IntKeys) store.SetInt(key, Ints[random.Next(Ints.Length)]);
        foreach (var key in FloatKeys) store.SetFloat(key, Floats[random.Next(Floats.Length)]);
        // A string where a number belongs reads as absent, which the game must take as well.
        store.SetString(StoreKeys.Mode + (random.Next(2) == 0 ? "" : " "), "five");
        store.SetString("GameId", new string('\u0007', random.Next(0, 300)));
    }
}
