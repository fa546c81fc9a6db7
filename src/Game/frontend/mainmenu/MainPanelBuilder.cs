/*
 * Builds the menu's opening panel and binds its buttons to WR_MainMenu and RewardedVideo, which do
 * the actual work. The main actions stand in a column on the left with a row of three small links
 * below, and the free-coins card sits at the top right. Build stores the panel in menu.mainMenu
 * and the reward button in the video script, so both scripts must exist before it is called.
 */
using System.Numerics;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend.ModeSelection;
using Strongbox.Game.Outcome;

namespace Strongbox.Game.Frontend.MainMenu;

/// <summary>The main menu's first screen: the title, the main actions, the links and the free-coins card.</summary>
public static class MainPanelBuilder
{
    /// <summary>
    /// At 360 wide, a button leaves 16 free on either side of the 392 wide column.
    /// </summary>
    private static readonly Vector2 Wide = new(360f, 58f);
    private static readonly Vector2 Small = new(170f, 50f);

    /// <summary>Builds the panel into <see cref="WR_MainMenu.mainMenu"/> and hands it back for the ad card.</summary>
    public static UiRect Build(Canvas canvas, WR_MainMenu menu, RewardedVideo video)
    {
        var main = canvas.CreateGroup("MainPanel");
        menu.mainMenu = main.GameObject;
        main.Label("Title", "STRONGBOX", MenuStyle.TitleSize, UiAnchor.TopLeft, new Vector2(60f, 70f), new Vector2(620f, 100f), TextAlignment.MiddleLeft, MenuStyle.Accent, bold: true);
        main.Label("Subtitle", "Gold-train commando missions", MenuStyle.ButtonSize, UiAnchor.TopLeft, new Vector2(66f, 168f), new Vector2(520f, 36f), TextAlignment.MiddleLeft, MenuStyle.Muted);

        var column = main.Card("Actions", UiAnchor.TopLeft, new Vector2(44f, 220f), new Vector2(392f, 396f), MenuStyle.Panel, blocking: false);
        // Clicking runs two listeners, modePlay and the one added below. That one reads
        // menu.modePanel at the click, which matters because the mode panel is built after this
        // one.
        var play = column.IconButton("PlayButton", "PLAY", SpriteKind.Play, menu.modePlay, UiAnchor.Top, new Vector2(0f, 16f), Wide, primary: true);
        // The play button also brings back the mode choice, which the mode panel's back button put away.
        play.OnClick.AddListener(() => menu.modePanel.SetActive(true));
        // The five buttons step down by 74, their height of 58 plus a gap of 16: 16, 90, 164, 238,
        // 312. The last ends at 370 of the card's 396, so a sixth needs a taller card and a lower
        // link row.
        column.MenuButton("FreeBattleButton", "FREE BATTLE", () => { menu.ButtonSound(); menu.Host.Scenes.Load(MissionSelectionScene.Name); },
            UiAnchor.Top, new Vector2(0f, 90f), Wide);
        column.MenuButton("TrainingButton", "TRAINING", menu.Training, UiAnchor.Top, new Vector2(0f, 164f), Wide);
        column.IconButton("StoreButton", "STORE", SpriteKind.Crosshair, menu.Store, UiAnchor.Top, new Vector2(0f, 238f), Wide);
        column.MenuButton("SettingsButton", "SETTINGS", menu.SettingButton, UiAnchor.Top, new Vector2(0f, 312f), Wide);

        // The link row starts 24 below the column, which ends at 220 + 396 = 616, and each link
        // begins 10 after the one before it: 44, 224, 404.
        main.IconButton("RateButton", "RATE US", SpriteKind.Star, menu.FeedBack, UiAnchor.TopLeft, new Vector2(44f, 640f), Small, fontSize: 20f);
        main.MenuButton("MoreButton", "MORE GAMES", menu.moreapps, UiAnchor.TopLeft, new Vector2(224f, 640f), Small, fontSize: 20f);
        main.IconButton("ExitButton", "EXIT", SpriteKind.Cross, menu.Exit, UiAnchor.TopLeft, new Vector2(404f, 640f), new Vector2(130f, 50f), fontSize: 20f).IsCancel = true;

        // The coin badge ends at 22 + 52 = 74 from the top, so at 96 this card clears it by 22 and
        // shares its right margin.
        var coins = main.Card("Free Coins Card", UiAnchor.TopRight, new Vector2(-30f, 96f), new Vector2(340f, 190f), MenuStyle.Panel, blocking: false);
        coins.Label("Free Coins Title", "FREE COINS", 26f, UiAnchor.Top, new Vector2(0f, 16f), new Vector2(300f, 36f), TextAlignment.MiddleCenter, MenuStyle.Accent, bold: true);
        coins.Label("Free Coins Text", "Watch a short sponsor video and earn 100 coins.", 18f, UiAnchor.Top, new Vector2(0f, 56f), new Vector2(300f, 50f),
            TextAlignment.MiddleCenter, MenuStyle.Text);
        // The 100 in this caption and in the text above is only wording; the click passes no
        // amount to the video script, so a changed reward means changing both strings too.
        var free = coins.IconButton("FreeCoinsButton", "WATCH +100", SpriteKind.RimmedDisc, video.OnShowRewardedVideoCoins, UiAnchor.Bottom, new Vector2(0f, -18f), new Vector2(280f, 58f), primary: true);
        // The menu has one reward button; it stands for both of the script's button slots.
        video.ExchnageCoinsButton = free;
        // Both fields now hold the same button, so whatever the script does to one slot, such as
        // disabling it, shows on the other.
        video.FreeTurnButton = free;
        return main;
    }
}
