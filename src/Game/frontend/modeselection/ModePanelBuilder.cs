/*
 * Builds the mode choice in one pass and leaves the results in fields of WR_MainMenu and
 * WR_MissionOneSelection. Build creates the panel, calls Card for each button, then adds the
 * notices, the back button and the launch button. One index ties everything together: entry b of
 * ModeInfo.ByButton, Stripes[b], menu.modeButtons[b] and the number passed to menu.SelectMode all
 * mean the same mode. Highlights, notices and the launch button start hidden, while the lock
 * covers start shown except on the mixed mode.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend.LevelSelection;
using Strongbox.Game.Frontend.MainMenu;

namespace Strongbox.Game.Frontend.ModeSelection;

/// <summary>
/// The mode choice: five cards (child 0 of each button its highlight frame, child 1 its lock
/// cover), the four locked-mode notices, back, and the launch control that opens the level list.
/// </summary>
public static class ModePanelBuilder
{
    /// <summary>
    /// Five cards of 220 with four gaps of 18 make the row 1172 wide; Build works the row's size
    /// out from these two values.
    /// </summary>
    private static readonly Vector2 CardSize = new(220f, 300f);
    private const float Gap = 18f;
    /// <summary>
    /// Read by button index, so it needs a colour for each entry of ModeInfo.ByButton, in the same
    /// order.
    /// </summary>
    private static readonly Color[] Stripes =
    [
        new(0.95f, 0.72f, 0.2f), new(0.45f, 0.6f, 0.85f), new(0.4f, 0.75f, 0.4f), new(0.85f, 0.35f, 0.35f), new(0.95f, 0.62f, 0.1f),
    ];

    public static void Build(UiRect missons, WR_MainMenu menu, WR_MissionOneSelection levels)
    {
        // Both scripts hold the same panel object, so when one hides or shows it the other sees
        // the change.
        var panel = missons.CreatePanel("ModePanel", MenuStyle.Solid).Stretch(top: 90f);
        menu.modePanel = panel.GameObject;
        levels.modePanel = panel.GameObject;
        panel.Heading("Mode Title", "CHOOSE A MODE", UiAnchor.TopLeft, new Vector2(54f, 18f), new Vector2(600f, 48f));

        // The array must exist before the loop below fills its slots.
        menu.modeButtons = new GameObject[5];
        var row = panel.CreateGroup("Mode Row").Place(UiAnchor.Top, new Vector2(0f, 80f), new Vector2(5 * CardSize.X + 4 * Gap, CardSize.Y));
        for (var b = 0; b < 5; b++)
        {
            // Cards start 238 apart: card 0 at 0, card 4 at 952, which ends at 1172, exactly the
            // width of the row.
            var position = new Vector2(b * (CardSize.X + Gap), 0f);
            menu.modeButtons[b] = Card(row, b, position, menu);
        }

        // Only entries 0 to 3 get a notice; entry 4, the mixed mode, needs 0 wins to open. All
        // four lie at the same place, so they are meant to be shown one at a time.
        var alerts = new GameObject[4];
        for (var b = 0; b < 4; b++)
        {
            var info = ModeInfo.ByButton[b];
            var toast = panel.Card($"Alert{b + 1}", UiAnchor.Top, new Vector2(0f, 400f), new Vector2(760f, 60f), new Color(0.45f, 0.12f, 0.1f, 0.95f), blocking: false);
            toast.CreateImage("Icon", Color.White, SpriteKind.Lock).Place(UiAnchor.Left, new Vector2(18f, 0f), new Vector2(30f, 30f)).PreserveAspect = true;
            // UnlockHint stops short of an object, and the closing word is added here: entry 0
            // reads "GOLD TRAIN is locked. Win 5 Mixed Ops levels to open it."
            toast.Label("Text", $"{info.Title} is locked. {info.UnlockHint} it.", MenuStyle.BodySize, UiAnchor.Left, new Vector2(62f, 0f), new Vector2(680f, 48f));
            alerts[b] = toast.GameObject.Hidden();
        }
        // The menu's fields count from 1 and the array from 0, so AlertPanel1 belongs to button 0.
        menu.AlertPanel1 = alerts[0];
        menu.AlertPanel2 = alerts[1];
        menu.AlertPanel3 = alerts[2];
        menu.AlertPanel4 = alerts[3];

        panel.IconButton("ModeBack", "BACK", SpriteKind.ArrowLeft, menu.modeBack, UiAnchor.BottomLeft, new Vector2(54f, -30f), new Vector2(200f, 60f)).IsCancel = true;
        // No handler is passed here; the listener added below is what the button does.
        var launch = panel.IconButton("LaunchMission", "CHOOSE LEVEL", SpriteKind.Arrow, null, UiAnchor.BottomRight, new Vector2(-54f, -30f), new Vector2(300f, 60f), primary: true);
        // The level list of the chosen mode is already up behind the mode choice; launching uncovers it.
        launch.OnClick.AddListener(() => { menu.ButtonSound(); panel.GameObject.SetActive(false); });
        menu.LaunchMission = launch.GameObject.Hidden();
    }

    /// <summary>
    /// Makes two siblings at the same position and size: first the art with the texts, then the
    /// button that lies over it and carries the highlight and the lock cover.
    /// </summary>
    private static GameObject Card(UiRect panel, int button, Vector2 position, WR_MainMenu menu)
    {
        var info = ModeInfo.ByButton[button];
        var art = panel.Card($"ModeArt{button}", UiAnchor.TopLeft, position, CardSize, MenuStyle.Card, blocking: false);
        art.CreateImage("Stripe", Stripes[button], SpriteKind.Rounded).Place(UiAnchor.Top, new Vector2(0f, 14f), new Vector2(CardSize.X - 28f, 8f));
        art.Label("Name", info.Title, 23f, UiAnchor.Top, new Vector2(0f, 40f), new Vector2(196f, 40f), TextAlignment.MiddleCenter, MenuStyle.Text, bold: true);
        art.Label("Count", $"{info.Levels} levels", 18f, UiAnchor.Top, new Vector2(0f, 84f), new Vector2(196f, 28f), TextAlignment.MiddleCenter, Stripes[button]);
        art.Label("Blurb", info.Blurb, 17f, UiAnchor.Top, new Vector2(0f, 124f), new Vector2(188f, 110f), TextAlignment.UpperCenter, MenuStyle.Muted);

        var index = button;
        var parts = panel.PlainButton($"ModeButton{button}", "", () => menu.SelectMode(index));
        var control = parts.Button.Place(UiAnchor.TopLeft, position, CardSize);
        parts.Face.Color = Color.White;
        parts.Face.CornerRadius = 14f;
        // The normal colour is clear and the other two have an alpha of 0.14 and 0.24, so the art
        // beneath stays readable in these three states.
        control.NormalColor = Color.Clear;
        control.HighlightedColor = new Color(1f, 0.78f, 0.35f, 0.14f);
        control.PressedColor = new Color(1f, 0.78f, 0.35f, 0.24f);
        var label = parts.Label.GameObject;

        var highlight = control.CreateGroup("Highlight");
        // The frame is four strips 5 thick, one along each edge, which leaves the middle of the
        // card open.
        foreach (var (anchor, size) in new[] { (UiAnchor.Top, new Vector2(CardSize.X, 5f)), (UiAnchor.Bottom, new Vector2(CardSize.X, 5f)),
                     (UiAnchor.Left, new Vector2(5f, CardSize.Y)), (UiAnchor.Right, new Vector2(5f, CardSize.Y)) })
            highlight.CreateImage("Frame", MenuStyle.Accent).Place(anchor, Vector2.Zero, size);
        var tag = highlight.Card("Selected Tag", UiAnchor.Bottom, new Vector2(0f, -18f), new Vector2(150f, 34f), MenuStyle.Accent, blocking: false);
        tag.Label("Text", "SELECTED", 18f, UiAnchor.Center, Vector2.Zero, new Vector2(140f, 30f), TextAlignment.MiddleCenter, Color.Black, bold: true);
        highlight.GameObject.SetActive(false);

        // The cover repeats the title at the same offset and size as the art, so the name keeps
        // its place whether the card is locked or open.
        var cover = control.Card("Lock", UiAnchor.TopLeft, Vector2.Zero, CardSize, MenuStyle.Locked, blocking: false);
        cover.Label("Name", info.Title, 23f, UiAnchor.Top, new Vector2(0f, 40f), new Vector2(196f, 40f), TextAlignment.MiddleCenter, MenuStyle.LockedText, bold: true);
        cover.CreateImage("Icon", MenuStyle.LockedText, SpriteKind.Lock).Place(UiAnchor.Center, new Vector2(0f, -10f), new Vector2(64f, 64f)).PreserveAspect = true;
        cover.Label("Hint", info.UnlockHint, 17f, UiAnchor.Bottom, new Vector2(0f, -24f), new Vector2(188f, 60f), TextAlignment.MiddleCenter, MenuStyle.LockedText);
        // The mixed mode is always open: its cover is there only so every card has the same children.
        if (button == WR_MainMenu.MixedModeButton) cover.GameObject.SetActive(false);

        // The button's empty label came first; behind it the highlight is child 0 and the lock child 1.
        label.Transform.SetAsLastSibling();
        // The caller gets the button, not the art. Hiding the returned object would leave the art
        // on screen, since the two are siblings.
        return control.GameObject;
    }
}
