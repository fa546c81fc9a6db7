using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.ShooterKit.Hud;

namespace Strongbox.Game.Gameplay.Hud;

/// <summary>
/// Puts the game's own heads-up pieces (countdown, enemy counter, banners, tutorial cards,
/// pause button) into the kit HUD's regions, so they stack with the kit's radar, health, ammo
/// and weapon list instead of landing on them.
/// </summary>
public static class HudRegions
{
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
