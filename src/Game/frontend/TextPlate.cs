using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Frontend;

/// <summary>
/// A line of words over the world on a dark rounded plate that hugs it, so that it reads on
/// any sky, wall or muzzle flash behind it.
/// </summary>
public static class TextPlate
{
    public const float SidePadding = 28f;
    public const float TopPadding = 8f;

    /// <summary>The plate, named <paramref name="name"/>, placed at <paramref name="position"/>; the text rides on it.</summary>
    public static (Image Plate, Text Text) Build(Component parent, string name, string textName, string words, float fontSize, Color color,
        Vector2 anchor, Vector2 position)
    {
        var measured = parent.GameObject.Host.Ui.Measure(words, fontSize);
        var size = new Vector2(measured.X + 2f * SidePadding, MathF.Max(measured.Y, fontSize) + 2f * TopPadding);
        var plate = parent.CreateImage(name, MenuStyle.Panel, SpriteKind.Rounded).Place(anchor, position, size);
        plate.CornerRadius = 10f;
        var text = plate.CreateText(textName, words, fontSize, TextAlignment.MiddleCenter, color);
        return (plate, text);
    }
}
