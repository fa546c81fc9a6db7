/*
 * Builds one clickable card out of a plain button: the button is the card, and an accent bar, an
 * icon, a title and a body text are laid over its face from the top down. The caller's click
 * action is bound as the button is made, and the finished button is handed back.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Frontend.LevelSelection;

/// <summary>A large clickable card with a title, a line of text and an icon, for choosing between a few entries.</summary>
public static class EntryCard
{
    public static Button Build(Component parent, string name, string title, string text, SpriteKind icon, Action onClick, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // The button's own caption stays empty because the title and text are separate labels.
        var parts = parent.PlainButton(name, "", onClick);
        var button = parts.Button.Place(anchor, position, size);
        parts.Face.CornerRadius = 16f;
        button.Tint(MenuStyle.Card);
        button.CreateImage("Accent Bar", MenuStyle.Accent).Place(UiAnchor.Top, new Vector2(0f, 0f), new Vector2(size.X - 32f, 5f));
        button.CreateImage("Icon", MenuStyle.Accent, icon).Place(UiAnchor.Top, new Vector2(0f, 36f), new Vector2(72f, 72f)).PreserveAspect = true;
        button.Label("Title", title, 32f, UiAnchor.Top, new Vector2(0f, 124f), new Vector2(size.X - 40f, 44f), TextAlignment.MiddleCenter, MenuStyle.Text, bold: true);
        // The text starts 176 down and stops 20 above the lower edge, so a card 300 high gives it
        // 104; the card has to be taller than 196 to leave it any room.
        button.Label("Text", text, 19f, UiAnchor.Top, new Vector2(0f, 176f), new Vector2(size.X - 56f, size.Y - 196f), TextAlignment.UpperCenter, MenuStyle.Muted);
        return button;
    }
}
