/*
 * Builds two modal cards on a canvas and wires them to the menu script. Each method creates a
 * dialog, stores its outer object in a field of the menu, then adds controls whose callbacks are
 * the menu's own methods. The last step for the way-out button is Answers, which makes it respond
 * to both Escape and Enter.
 */
using System.Numerics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend;

namespace Strongbox.Game.Scenes.Frontend;

/// <summary>The main menu's settings panel and exit dialog.</summary>
public static class MenuDialogsBuilder
{
    // Both Escape and Enter close these: their main action is also the way out.
    private static void Answers(this Button button)
    {
        button.IsCancel = true;
        button.IsDefault = true;
    }

    public static void Settings(Canvas canvas, WR_MainMenu menu, float sensitivity)
    {
        var card = canvas.Dialog("SettingPanel", new Vector2(600f, 420f), "SETTINGS");
        // The menu gets the card's parent, not the card, so it holds the whole dialog. The card
        // must therefore have a parent, or this line throws.
        menu.Setting = card.GameObject.Transform.Parent!.GameObject;
        var sound = card.CreateToggle("SoundToggle", "Sound and music", isOn: true, menu.Sound).Place(UiAnchor.TopLeft, new Vector2(80f, 100f), new Vector2(440f, 48f));
        sound.Tint(MenuStyle.Button);
        card.Label("Sensitivity Label", "Look smoothing", MenuStyle.ButtonSize, UiAnchor.TopLeft, new Vector2(80f, 176f), new Vector2(440f, 36f));
        // A stored value outside the slider's range is pulled in first, so 1.4 starts the handle
        // at 1.
        var slider = card.CreateSlider("SensitivitySlider", 0f, 1f, Math.Clamp(sensitivity, 0f, 1f), menu.OnSensitivityValueChange)
            .Place(UiAnchor.TopLeft, new Vector2(80f, 226f), new Vector2(440f, 32f));
        slider.HighlightedColor = new Color(1f, 0.85f, 0.5f);
        slider.GetComponent<Image>()!.Color = new Color(0.26f, 0.28f, 0.33f);
        card.Label("Low", "Sharp", MenuStyle.SmallSize, UiAnchor.TopLeft, new Vector2(80f, 264f), new Vector2(200f, 24f), TextAlignment.MiddleLeft, MenuStyle.Muted);
        // Starts at 320 and is 200 wide, so its right-aligned text ends at 520, where the slider
        // ends (80 + 440).
        card.Label("High", "Smooth", MenuStyle.SmallSize, UiAnchor.TopLeft, new Vector2(320f, 264f), new Vector2(200f, 24f), TextAlignment.MiddleRight, MenuStyle.Muted);
        card.MenuButton("SettingClose", "DONE", menu.SettingClose, UiAnchor.Bottom, new Vector2(0f, -30f), new Vector2(240f, 60f), primary: true).Answers();
    }

    public static void Exit(Canvas canvas, WR_MainMenu menu)
    {
        var card = canvas.Dialog("ExitDialog", new Vector2(640f, 440f), "LEAVE STRONGBOX?");
        menu.dialogexit = card.GameObject.Transform.Parent!.GameObject;
        card.Label("Saved", "Your progress is saved on this computer.", MenuStyle.BodySize, UiAnchor.Top, new Vector2(0f, 88f), new Vector2(560f, 32f),
            TextAlignment.MiddleCenter, MenuStyle.Muted);
        // The menu keeps the badge in score1, so this must be assigned before anything reads that
        // field.
        menu.score1 = card.CoinBadge("Exit Coins", UiAnchor.Top, new Vector2(0f, 132f), new Vector2(200f, 48f));
        card.MenuButton("Yes", "YES, QUIT", menu.ButtonYes, UiAnchor.Top, new Vector2(-140f, 204f), new Vector2(240f, 60f));
        // Only the staying button takes Escape and Enter, so a stray key press never picks YES.
        // The centres are 280 apart and each button is 240 wide, which leaves a gap of 40.
        card.MenuButton("No", "NO, STAY", menu.ButtonNo, UiAnchor.Top, new Vector2(140f, 204f), new Vector2(240f, 60f), primary: true).Answers();
        card.Label("Links Label", "Enjoying the game?", MenuStyle.SmallSize, UiAnchor.Bottom, new Vector2(0f, -88f), new Vector2(400f, 24f),
            TextAlignment.MiddleCenter, MenuStyle.Muted);
        // No click callback is passed; a RateUS component is put on the button's object instead.
        card.IconButton("ExitRateUs", "Rate us", SpriteKind.Star, null, UiAnchor.Bottom, new Vector2(-110f, -28f), new Vector2(200f, 50f), fontSize: 20f)
            .GameObject.AddComponent<RateUS>();
        card.MenuButton("ExitMoreGames", "More games", null, UiAnchor.Bottom, new Vector2(110f, -28f), new Vector2(200f, 50f), fontSize: 20f)
            .GameObject.AddComponent<MoreGames>();
    }
}
