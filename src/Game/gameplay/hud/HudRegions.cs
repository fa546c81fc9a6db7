using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;
using Strongbox.Engine.UI;
using Strongbox.ShooterKit.Hud;
using Strongbox.Game.Gameplay;
using Strongbox.Game.Mission;
using Strongbox.Game.Scenes;
using Strongbox.Game.Showcases;
using Strongbox.Game.Training;

namespace Strongbox.Game.Gameplay.Hud;

/// <summary>
/// Puts the game's own heads-up pieces (countdown, enemy counter, banners, tutorial cards,
/// pause button) into the kit HUD's regions, so they stack with the kit's radar, health, ammo
/// and weapon list instead of landing on them, and applies the player's HUD scale.
/// </summary>
public static class HudRegions
{
    public const string ScaleKey = "HudScale";

    /// <summary>The stored HUD scale: 1 when unset; a value outside 0.75..1.5 is pulled in with a log line.</summary>
    public static float StoredScale(ISettingsStore store, Log log)
    {
        var value = store.GetFloat(ScaleKey);
        if (value == 0f) return 1f;
        if (float.IsFinite(value) && value >= HudLayout.MinScale && value <= HudLayout.MaxScale) return value;
        var used = float.IsFinite(value) ? Math.Clamp(value, HudLayout.MinScale, HudLayout.MaxScale) : 1f;
        log.Write($"HUD scale {value} is outside {HudLayout.MinScale}..{HudLayout.MaxScale}; using {used}");
        return used;
    }

    /// <summary>Same reference height as the HUD, so positions from the layout line up on every canvas.</summary>
    public static void Share(HudLayout layout, GameObject? canvasObject)
    {
        if (canvasObject?.GetComponent<Canvas>() is { } canvas && layout.Canvas is { } hud)
            canvas.MatchWidthOrHeight = hud.MatchWidthOrHeight;
    }

    public static void Add(HudLayout layout, HudRegion region, GameObject? element, int order)
    {
        if (element?.GetComponent<UiRect>() is { } rect) layout.Add(region, rect, order);
    }
}
