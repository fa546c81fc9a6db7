using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;
using Strongbox.Game.Outcome;

namespace Strongbox.Game.Gameplay.Hud;

/// <summary>The edge warning: a red banner low on the HUD, driven by the player's kill-zone probe.</summary>
public static class KillZoneWarningBanner
{
    public const string BannerName = "Edge Warning";

    public static KillZoneWarning Attach(GameObject player, GameplayHud hud)
    {
        var canvas = hud.Canvas.GetComponent<Canvas>()!;
        var banner = canvas.CreateImage(BannerName, new Color(0.55f, 0.06f, 0.04f, 0.85f), SpriteKind.Rounded)
            .Place(UiAnchor.Center, new Vector2(0f, 150f), new Vector2(760f, 56f));
        var text = banner.CreateText("Edge Warning Text", KillZoneWarning.Message, 26f, TextAlignment.MiddleCenter, new Color(1f, 0.92f, 0.8f));
        text.Bold = true;
        banner.GameObject.SetActive(false);
        var warning = player.AddComponent<KillZoneWarning>();
        warning.banner = banner.GameObject;
        return warning;
    }
}
