using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;

namespace Strongbox.Engine.UI;

/// <summary>
/// Quick builders for scene code. Every element gets a <see cref="UiRect"/>; place it with
/// <see cref="UiPlacement.Place{T}"/> or <see cref="UiPlacement.Stretch{T}"/>. The parent can
/// be any component of the parent element (its canvas, image, button...).
/// </summary>
public static class UiFactory
{
    public static readonly Color ButtonColor = new(0.18f, 0.2f, 0.24f);
    public static readonly Color TrackColor = new(0.12f, 0.12f, 0.14f);
    public static readonly Color AccentColor = new(0.95f, 0.62f, 0.1f);

    /// <summary>A root canvas at the given sort order (higher draws on top).</summary>
    public static Canvas CreateCanvas(this Scene scene, string name, int sortOrder = 0)
    {
        var go = scene.Create(name);
        go.AddComponent<UiRect>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty container filling its parent, for grouping and showing/hiding elements together.</summary>
    public static UiRect CreateGroup(this Component parent, string name) => NewElement(parent, name).Stretch();

    /// <summary>A full-parent background that also blocks the pointer for what lies behind it.</summary>
    public static Image CreatePanel(this Component parent, string name, Color color, SpriteKind sprite = SpriteKind.None)
    {
        var rect = NewElement(parent, name).Stretch();
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A decorative image, 100×100 in the middle of its parent; it lets the pointer through.</summary>
    public static Image CreateImage(this Component parent, string name, Color color, SpriteKind sprite = SpriteKind.None)
    {
        var rect = NewElement(parent, name);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A label filling its parent.</summary>
    public static Text CreateText(this Component parent, string name, string value, float fontSize = 24f,
        TextAlignment alignment = TextAlignment.MiddleCenter, Color? color = null)
    {
        var rect = NewElement(parent, name).Stretch();
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = color ?? Color.White;
        return text;
    }

    /// <summary>A rounded 240×64 button with a child label named "Label".</summary>
    public static Button CreateButton(this Component parent, string name, string label, Action? onClick = null, float fontSize = 26f)
    {
        var rect = NewElement(parent, name);
        rect.SizeDelta = new Vector2(240f, 64f);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = ButtonColor;
        image.Sprite = SpriteKind.Rounded;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (onClick is not null) button.OnClick.AddListener(onClick);
        button.CreateText("Label", label, fontSize);
        return button;
    }

    /// <summary>
    /// A 300×48 row: a box on the left ("Box", with a "Checkmark" inside shown while on) and a
    /// label ("Label"). The whole row takes the pointer.
    /// </summary>
    public static Toggle CreateToggle(this Component parent, string name, string label, bool isOn = false,
        Action<Toggle>? onValueChanged = null, float fontSize = 24f)
    {
        var rect = NewElement(parent, name);
        rect.SizeDelta = new Vector2(300f, 48f);
        var hitArea = rect.GameObject.AddComponent<Image>();
        hitArea.Color = Color.Clear;
        var toggle = rect.GameObject.AddComponent<Toggle>();

        var box = toggle.CreateImage("Box", ButtonColor, SpriteKind.Rounded).Place(UiAnchor.Left, Vector2.Zero, new Vector2(40f, 40f));
        var check = box.CreateImage("Checkmark", AccentColor, SpriteKind.Check).Place(UiAnchor.Center, Vector2.Zero, new Vector2(28f, 28f));
        toggle.TargetGraphic = box;
        toggle.Checkmark = check.GameObject;
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.CreateText("Label", label, fontSize, TextAlignment.MiddleLeft).Stretch(left: 52f);
        if (onValueChanged is not null) toggle.OnValueChanged.AddListener(onValueChanged);
        return toggle;
    }

    /// <summary>A 300×32 horizontal slider: the track takes the pointer, "Fill" follows the value, "Handle" rides on it.</summary>
    public static Slider CreateSlider(this Component parent, string name, float min = 0f, float max = 1f, float value = 0f,
        Action<Slider>? onValueChanged = null, bool wholeNumbers = false)
    {
        var rect = NewElement(parent, name);
        rect.SizeDelta = new Vector2(300f, 32f);
        var track = rect.GameObject.AddComponent<Image>();
        track.Color = TrackColor;
        track.Sprite = SpriteKind.Rounded;
        var slider = rect.GameObject.AddComponent<Slider>();

        var fill = slider.CreateImage("Fill", AccentColor, SpriteKind.Rounded).Stretch();
        fill.FillMethod = FillMethod.Horizontal;
        var handle = slider.CreateImage("Handle", Color.White, SpriteKind.Circle);
        handle.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(36f, 36f)).GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        slider.TargetGraphic = handle;
        slider.FillImage = fill;
        slider.Handle = handle.GetComponent<UiRect>();

        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        if (onValueChanged is not null) slider.OnValueChanged.AddListener(onValueChanged);
        return slider;
    }

    private static UiRect NewElement(Component parent, string name) =>
        parent.Host.CreateObject(name, parent.Transform).AddComponent<UiRect>();
}
