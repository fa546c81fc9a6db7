using System.Globalization;
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend.ModeSelection;

namespace Strongbox.Game.Frontend.LevelSelection;

/// <summary>
/// The five level lists, indexed like the mode buttons (modes 1, 4, 3, 2, 5). Every level
/// button starts locked: not interactable, its lock cover (child 1) over its number (child 0).
/// </summary>
public static class LevelListBuilder
{
    private static readonly Vector2 ButtonSize = new(120f, 72f);
    private const float Gap = 16f;
    private static readonly Color Open = new(0.16f, 0.34f, 0.48f);
    private static readonly int[] ModeOfList = [1, 4, 3, 2, 5];

    /// <summary>The name of a level button, e.g. "Level 5-1" for the first level of mode 5.</summary>
    public static string ButtonName(int mode, int level) => $"Level {mode}-{level}";

    public static void Build(UiRect missons, WR_MissionOneSelection levels)
    {
        levels.levelSelections = new GameObject[5];
        var contents = new GameObject[5][];
        for (var list = 0; list < 5; list++)
        {
            var info = ModeInfo.ByButton[list];
            var panel = missons.CreatePanel($"Levels{list}", MenuStyle.Panel).Stretch(top: 90f);
            panel.Heading("Title", $"{info.Title}: CHOOSE A LEVEL", UiAnchor.TopLeft, new Vector2(54f, 18f), new Vector2(800f, 48f));
            panel.Label("Hint", "The pulsing level is your next mission. Winning it opens the one after.", 18f, UiAnchor.TopLeft, new Vector2(56f, 62f),
                new Vector2(900f, 28f), TextAlignment.MiddleLeft, MenuStyle.Muted);
            contents[list] = Grid(panel, levels, ModeOfList[list], info.Levels);
            panel.IconButton($"LevelBack{list}", "MODES", SpriteKind.ArrowLeft, levels.OnBtnBack, UiAnchor.BottomLeft, new Vector2(54f, -30f), new Vector2(200f, 60f)).IsCancel = true;
            levels.levelSelections[list] = panel.GameObject.Hidden();
        }
        levels.levelsContent1 = contents[0];
        levels.levelsContent4 = contents[1];
        levels.levelsContent3 = contents[2];
        levels.levelsContent2 = contents[3];
        levels.levelsContent5 = contents[4];
    }

    private static GameObject[] Grid(Image panel, WR_MissionOneSelection levels, int mode, int count)
    {
        var columns = count > 15 ? 7 : 5;
        var width = columns * ButtonSize.X + (columns - 1) * Gap;
        var rows = (count + columns - 1) / columns;
        // Centred on the panel; the canvas itself shrinks on narrow windows, so the last column stays on a 4:3 screen.
        var grid = panel.CreateGroup("Level Grid").Place(UiAnchor.Top, new Vector2(0f, 100f), new Vector2(width, rows * ButtonSize.Y + (rows - 1) * Gap));
        var buttons = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            var number = i + 1;
            var index = i;
            var center = new Vector2(ButtonSize.X / 2f + i % columns * (ButtonSize.X + Gap), ButtonSize.Y / 2f + i / columns * (ButtonSize.Y + Gap));
            var parts = grid.PlainButton(ButtonName(mode, number), "", () => levels.SelectAnalytics(number));
            var button = parts.Button;
            button.OnClick.AddListener(() => levels.SelectLevel(index));
            // Measured from the grid's middle, so the grid stays centred on windows of any width.
            button.Place(UiAnchor.Top, new Vector2(center.X - width / 2f, center.Y), ButtonSize).RectOf().Pivot = UiAnchor.Center;
            parts.Face.CornerRadius = 12f;
            button.Tint(Open);
            button.Interactable = false;
            var label = parts.Label;
            label.Value = number.ToString(CultureInfo.InvariantCulture);
            label.FontSize = 30f;
            label.Bold = true;
            var cover = button.Card("Lock", UiAnchor.TopLeft, Vector2.Zero, ButtonSize, MenuStyle.Locked, blocking: false);
            // The number stays the tile's main mark, readable on the dark cover; the lock only tags it.
            cover.CreateImage("Icon", MenuStyle.LockedText, SpriteKind.Lock).Place(UiAnchor.TopLeft, new Vector2(8f, 8f), new Vector2(20f, 20f)).PreserveAspect = true;
            cover.Label("Number", label.Value, 28f, UiAnchor.Center, new Vector2(0f, 2f), new Vector2(100f, 40f), TextAlignment.MiddleCenter,
                new Color(0.8f, 0.8f, 0.83f), bold: true);
            var tween = button.GameObject.AddComponent<ScaleTween>();
            tween.ToScale = new Vector3(1.1f, 1.1f, 1f);
            tween.Period = 1.2f;
            tween.Enabled = false;
            buttons[i] = button.GameObject;
        }
        return buttons;
    }
}
