using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;
using Strongbox.Game.Services.Ads;

namespace Strongbox.Game.Frontend.MainMenu;

/// <summary>
/// The main menu's ad placements: a small house card in the first screen's bottom-right corner that
/// carries the icon ad (it goes away with that screen, so it never lies over the mode and level lists'
/// buttons), and a full-screen ad asked for whenever the mode and level lists come up.
/// </summary>
public static class MenuAdPlacements
{
    public const int SelectionInterstitial = 3;
    public const int MenuIcon = 9;
    public const string IconName = "Ad Icon";

    public static void Build(UiRect mainPanel, GameObject selection)
    {
        var card = mainPanel.CreateImage(IconName, new Color(0.12f, 0.14f, 0.18f, 0.9f), SpriteKind.Rounded)
            .Place(UiAnchor.BottomRight, new Vector2(-24f, -24f), new Vector2(150f, 64f));
        card.CreateText("Ad Icon Label", "SPONSORED", 16f, TextAlignment.MiddleCenter, MenuStyle.Muted).Stretch();
        card.RaycastTarget = false;
        card.GameObject.AddComponent<AdIconSlot>().Scene_Index = MenuIcon;
        selection.AddComponent<InterstitialOnShow>().Scene_Index = SelectionInterstitial;
    }
}
