/*
 * Builds the two overlays of the main menu and connects them to a WR_MainMenu. Both methods store
 * the finished root object in a field of the menu, and the menu's own handlers later show and hide
 * it through that field, so they must have run before those handlers are used. The buttons call
 * back into the same menu object.
 */
using System.Numerics;
using Strongbox.Engine.UI;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Options;

namespace Strongbox.Game.Frontend.MainMenu;

/// <summary>The main menu's settings panel and exit dialog.</summary>
public static class MenuDialogsBuilder
{
    // Both Escape and Enter close these: their main action is also the way out.
    private static void Answers(this Button button)
    {
        button.IsCancel = true;
        button.IsDefault = true;
    }

    /// <summary>SETTINGS opens the options screen; its sound switch and look smoothing slider are the menu's own.</summary>
    public static void Settings(Scene scene, WR_MainMenu menu)
    {
        // The menu's methods are passed as callbacks, so sound and sensitivity changes are saved
        // by WR_MainMenu and not by the options screen.
        var screen = OptionsScreenBuilder.Build(scene, "SettingPanel", menu.Sound, menu.OnSensitivityValueChange);
        screen.back = menu.SettingClose;
        menu.Setting = screen.GameObject;
    }

    public static void Exit(Canvas canvas, WR_MainMenu menu)
    {
        var dialog = canvas.Dialog("ExitDialog", new Vector2(640f, 440f), "LEAVE STRONGBOX?");
        menu.dialogexit = dialog.Root;
        var card = dialog.Card;
        card.Label("Saved", "Your progress is saved on this computer.", MenuStyle.BodySize, UiAnchor.Top, new Vector2(0f, 88f), new Vector2(560f, 32f),
            TextAlignment.MiddleCenter, MenuStyle.Muted);
        // WR_MainMenu.Start writes the coin count into this text, so it has to be assigned before
        // the menu starts.
        menu.score1 = card.CoinBadge("Exit Coins", UiAnchor.Top, new Vector2(0f, 132f), new Vector2(200f, 48f));
        card.MenuButton("Yes", "YES, QUIT", menu.ButtonYes, UiAnchor.Top, new Vector2(-140f, 204f), new Vector2(240f, 60f));
        // Only the staying answer takes Escape and Enter, so neither key can quit the game by
        // accident; quitting needs the other button.
        card.MenuButton("No", "NO, STAY", menu.ButtonNo, UiAnchor.Top, new Vector2(140f, 204f), new Vector2(240f, 60f), primary: true).Answers();
        card.Label("Links Label", "Enjoying the game?", MenuStyle.SmallSize, UiAnchor.Bottom, new Vector2(0f, -88f), new Vector2(400f, 24f),
            TextAlignment.MiddleCenter, MenuStyle.Muted);
        // No click action is given here because the RateUS component added next attaches its own
        // in Start; MoreGames does the same for the button below.
        var rate = card.IconButton("ExitRateUs", "Rate us", SpriteKind.Star, null, UiAnchor.Bottom, new Vector2(-110f, -28f), new Vector2(200f, 50f), fontSize: 20f);
        rate.GameObject.AddComponent<RateUS>().RateUSButton = rate;
        var more = card.MenuButton("ExitMoreGames", "More games", null, UiAnchor.Bottom, new Vector2(110f, -28f), new Vector2(200f, 50f), fontSize: 20f);
        more.GameObject.AddComponent<MoreGames>().MoreAppsButton = more;
    }
}
