using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;
using Strongbox.Game.Outcome;
using Strongbox.ShooterKit.Hud;

namespace Strongbox.Game.Gameplay.Hud;

/// <summary>The edge warning: a red banner in the HUD's top band, driven by the player's kill-zone probe.</summary>
public static class KillZoneWarningBanner
{
    public const string BannerName = "Edge Warning";

    public static KillZoneWarning Attach(GameObject player, GameplayHud hud)
    {
        var canvas = hud.Canvas.GetComponent<Canvas>()!;
        var banner = canvas.CreateImage(BannerName, new Color(0.55f, 0.06f, 0.04f, 0.85f), SpriteKind.Rounded)
            .Place(UiAnchor.Top, Vector2.Zero, new Vector2(760f, 64f));
        var text = banner.CreateText("Edge Warning Text", KillZoneWarning.Message, 24f, TextAlignment.MiddleCenter, new Color(1f, 0.92f, 0.8f));
        text.Bold = true;
        banner.GameObject.SetActive(false);
        // In the top band under the objective line, where it narrows between the corner panels
        // instead of running over the weapon list on a narrow window.
        hud.Layout.Add(HudRegion.TopCentre, banner, 35);
        var warning = player.AddComponent<KillZoneWarning>();
        warning.banner = banner.GameObject;
        return warning;
    }
}
