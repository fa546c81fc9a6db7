using System.Numerics;

namespace Strongbox.Engine.Rendering;

/// <summary>Colour and texture of a renderer. Texture offset and scale act on the main texture.</summary>
public sealed class Material
{
    public Material(Color color, TextureKind texture = TextureKind.None)
    {
        Color = color;
        Texture = texture;
    }

    public Color Color { get; set; }

    public TextureKind Texture { get; set; }

    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Light the surface gives off itself, added after lighting (flashes, lamps).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Unlit surfaces ignore the light and fog (sky props, HUD markers).</summary>
    public bool Unlit { get; set; }

    public Material Clone() => (Material)MemberwiseClone();
}
