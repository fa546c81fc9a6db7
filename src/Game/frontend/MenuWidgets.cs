using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Frontend;

/// <summary>The front end's shared building blocks: cards, headings, buttons, badges and dialogs.</summary>
public static class MenuWidgets
{
    /// <summary>A rounded translucent card; <paramref name="blocking"/> cards take the pointer from what lies behind.</summary>
    public static Image Card(this Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null, bool blocking = true)
    {
        var image = blocking ? parent.CreatePanel(name, color ?? MenuStyle.Panel, SpriteKind.Rounded) : parent.CreateImage(name, color ?? MenuStyle.Panel, SpriteKind.Rounded);
        image.CornerRadius = 14f;
        return image.Place(anchor, position, size);
    }

    public static Text Label(this Component parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box,
        TextAlignment alignment = TextAlignment.MiddleLeft, Color? color = null, bool bold = false)
    {
        var label = parent.CreateText(name, text, size, alignment, color ?? MenuStyle.Text).Place(anchor, position, box);
        label.Bold = bold;
        return label;
    }

    public static Text Heading(this Component parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 box,
        TextAlignment alignment = TextAlignment.MiddleLeft) =>
        parent.Label(name, text, MenuStyle.HeadingSize, anchor, position, box, alignment, MenuStyle.Text, bold: true);

    /// <summary>A menu button; the primary one is drawn in the accent colour.</summary>
    public static Button MenuButton(this Component parent, string name, string label, Action? onClick, Vector2 anchor, Vector2 position, Vector2 size,
        bool primary = false, float fontSize = MenuStyle.ButtonSize) =>
        parent.MenuButtonParts(name, label, onClick, anchor, position, size, primary, fontSize).Button;

    /// <summary><see cref="MenuButton"/>, handing back its face and label for builders that dress them further.</summary>
    public static MenuButtonParts MenuButtonParts(this Component parent, string name, string label, Action? onClick, Vector2 anchor, Vector2 position,
        Vector2 size, bool primary = false, float fontSize = MenuStyle.ButtonSize)
    {
        var parts = parent.PlainButton(name, label, onClick, fontSize);
        parts.Button.Place(anchor, position, size);
        parts.Face.CornerRadius = 12f;
        parts.Button.Tint(primary ? MenuStyle.PrimaryButton : MenuStyle.Button);
        parts.Label.Bold = true;
        return parts;
    }

    /// <summary>A button with an icon at its left and its label beside it.</summary>
    public static Button IconButton(this Component parent, string name, string label, SpriteKind icon, Action? onClick, Vector2 anchor, Vector2 position,
        Vector2 size, bool primary = false, float fontSize = MenuStyle.ButtonSize) =>
        parent.IconButtonParts(name, label, icon, onClick, anchor, position, size, primary, fontSize).Button;

    /// <summary><see cref="IconButton"/>, handing back its face and label.</summary>
    public static MenuButtonParts IconButtonParts(this Component parent, string name, string label, SpriteKind icon, Action? onClick, Vector2 anchor,
        Vector2 position, Vector2 size, bool primary = false, float fontSize = MenuStyle.ButtonSize)
    {
        var parts = parent.MenuButtonParts(name, label, onClick, anchor, position, size, primary, fontSize);
        var iconSize = MathF.Min(size.Y - 24f, 32f);
        var image = parts.Button.CreateImage("Icon", primary ? new Color(1f, 0.96f, 0.88f) : MenuStyle.Accent, icon).Place(UiAnchor.Left, new Vector2(18f, 0f), new Vector2(iconSize, iconSize));
        image.PreserveAspect = true;
        parts.Label.Stretch(left: 18f + iconSize);
        return parts with { Icon = image };
    }

    /// <summary>
    /// The engine's plain button (a rounded face that takes the pointer, the button on it and a
    /// "Label" child filling it), built here so the builders keep hold of its face and label.
    /// </summary>
    public static MenuButtonParts PlainButton(this Component parent, string name, string label, Action? onClick, float fontSize = 26f)
    {
        var face = parent.CreateImage(name, UiFactory.ButtonColor, SpriteKind.Rounded).Size(240f, 64f);
        face.RaycastTarget = true;
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        if (onClick is not null) button.OnClick.AddListener(onClick);
        var text = button.CreateText("Label", label, fontSize);
        return new MenuButtonParts(button, face, text);
    }

    /// <summary>A coin pill: coin icon and a number label, which is returned.</summary>
    public static Text CoinBadge(this Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var pill = parent.Card(name, anchor, position, size, MenuStyle.Card, blocking: false);
        pill.CornerRadius = size.Y / 2f;
        pill.CreateImage("Coin", MenuStyle.Accent, SpriteKind.RimmedDisc).Place(UiAnchor.Left, new Vector2(12f, 0f), new Vector2(size.Y - 16f, size.Y - 16f));
        return pill.Label(name + " Value", "0", MenuStyle.ButtonSize, UiAnchor.Left, new Vector2(size.Y + 4f, 0f), new Vector2(size.X - size.Y - 16f, size.Y - 8f),
            TextAlignment.MiddleLeft, MenuStyle.Text, bold: true);
    }

    /// <summary>A modal dialog in the one dialog look; show or hide it through its <see cref="DialogPanel.Root"/>, fill its <see cref="DialogPanel.Card"/>.</summary>
    public static DialogPanel Dialog(this Component parent, string name, Vector2 size, string title, bool active = false) =>
        DialogPanel.Build(parent, name, size, title, active: active);

    /// <summary>A horizontal bar in a track, filled to <paramref name="share"/>.</summary>
    public static Image Bar(this Component parent, string name, float share, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var track = parent.CreateImage(name, MenuStyle.Track, SpriteKind.Rounded).Place(anchor, position, size);
        track.CornerRadius = size.Y / 2f;
        var fill = track.CreateImage("Fill", MenuStyle.Accent, SpriteKind.Rounded).Stretch();
        fill.CornerRadius = size.Y / 2f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = share;
        return fill;
    }

    /// <summary>
    /// The control's looks come from its tints over a white image, so hover and keyboard focus
    /// show as a clear warm lift and a disabled control turns flat grey.
    /// </summary>
    public static void Tint(this Selectable control, Color normal)
    {
        if (control.TargetGraphic is { } image) image.Color = Color.White;
        control.NormalColor = normal;
        control.HighlightedColor = Color.Lerp(normal, new Color(1f, 0.78f, 0.35f), 0.45f);
        control.PressedColor = Color.Lerp(normal, Color.Black, 0.3f);
        control.DisabledColor = MenuStyle.Locked;
    }

    public static GameObject Hidden(this GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
