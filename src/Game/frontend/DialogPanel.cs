using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Frontend;

/// <summary>
/// The one dialog look of every screen: a shade that takes the pointer, a rounded card, a bold
/// upper-case title over a short amber rule, an optional body in muted text, and a row of
/// buttons along the bottom with the primary action on the right. Enter or South presses the
/// primary one while nothing is focused yet; Escape or East presses the one added as cancel.
/// </summary>
public sealed class DialogPanel
{
    public const float TitleHeight = 48f;
    public const float ButtonHeight = 60f;
    public const float ButtonGap = 24f;
    public const float Margin = 30f;

    private readonly List<Button> secondaries = new();
    private readonly List<Button> primaries = new();

    private DialogPanel(GameObject root, Image card, Text title, Text? body, Vector2 size)
    {
        Root = root;
        Card = card;
        Title = title;
        Body = body;
        Size = size;
    }

    /// <summary>The shade; show or hide the dialog through it.</summary>
    public GameObject Root { get; }

    /// <summary>The card, for content between the title and the buttons (see <see cref="ContentTop"/>).</summary>
    public Image Card { get; }

    public Text Title { get; }

    public Text? Body { get; }

    public Vector2 Size { get; }

    /// <summary>Where content starts below the title and its rule, in card pixels from the top.</summary>
    public static float ContentTop => Margin + TitleHeight + 16f;

    /// <summary>The lowest point content may reach before the button row, in card pixels from the top.</summary>
    public float ContentBottom => Size.Y - Margin - ButtonHeight - 16f;

    /// <param name="shade">False for a card that sits on a screen of its own with no shade around it.</param>
    public static DialogPanel Build(Component parent, string name, Vector2 size, string title, string? body = null,
        bool active = false, bool shade = true)
    {
        GameObject root;
        Image card;
        if (shade)
        {
            var back = parent.CreatePanel(name, MenuStyle.Shade);
            card = back.Card(name + " Card", UiAnchor.Center, Vector2.Zero, size, MenuStyle.Card);
            root = back.GameObject;
        }
        else
        {
            card = parent.Card(name, UiAnchor.Center, Vector2.Zero, size, MenuStyle.Card);
            root = card.GameObject;
        }
        var heading = card.Heading("Title", title.ToUpperInvariant(), UiAnchor.Top, new Vector2(0f, Margin - 6f),
            new Vector2(size.X - 2f * Margin, TitleHeight), TextAlignment.MiddleCenter);
        card.CreateImage("Title Rule", MenuStyle.Accent, SpriteKind.Rounded)
            .Place(UiAnchor.Top, new Vector2(0f, Margin + TitleHeight), new Vector2(MathF.Min(120f, size.X / 3f), 4f)).CornerRadius = 2f;
        Text? text = null;
        if (body is not null)
        {
            var height = size.Y - ContentTop - Margin - ButtonHeight - 16f;
            text = card.Label("Body", body, MenuStyle.BodySize, UiAnchor.Top, new Vector2(0f, ContentTop),
                new Vector2(size.X - 2f * Margin, MathF.Max(height, 30f)), TextAlignment.UpperCenter, MenuStyle.Muted);
        }
        root.SetActive(active);
        return new DialogPanel(root, card, heading, text, size);
    }

    /// <summary>The main action, in the accent colour, at the right end of the button row.</summary>
    public Button Primary(string name, string label, Action? onClick) => Add(name, label, onClick, primary: true, cancel: false);

    /// <summary>Another action; <paramref name="cancel"/> makes it the one Escape and East press.</summary>
    public Button Secondary(string name, string label, Action? onClick, bool cancel = false) => Add(name, label, onClick, primary: false, cancel);

    private Button Add(string name, string label, Action? onClick, bool primary, bool cancel)
    {
        var button = Card.MenuButton(name, label.ToUpperInvariant(), onClick, UiAnchor.Bottom, Vector2.Zero, new Vector2(200f, ButtonHeight), primary);
        button.IsCancel = cancel;
        button.IsDefault = primary;
        (primary ? primaries : secondaries).Add(button);
        Arrange();
        return button;
    }

    // Secondary buttons from the left, primary ones last, the row centred and shared out evenly.
    private void Arrange()
    {
        var buttons = secondaries.Concat(primaries).ToList();
        var count = buttons.Count;
        var width = MathF.Min(240f, (Size.X - 2f * Margin - (count - 1) * ButtonGap) / count);
        var total = count * width + (count - 1) * ButtonGap;
        for (var i = 0; i < count; i++)
        {
            var x = -total / 2f + width / 2f + i * (width + ButtonGap);
            buttons[i].Place(UiAnchor.Bottom, new Vector2(x, -Margin), new Vector2(width, ButtonHeight));
        }
    }
}
