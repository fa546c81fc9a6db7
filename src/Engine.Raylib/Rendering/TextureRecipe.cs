using System.Security.Cryptography;
using System.Text;
using Strongbox.Engine.Rendering;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// What one procedural texture is made from: its pattern, its side in texels and the metres
/// of world one repeat spans. Two recipes that agree make the same pixels.
/// </summary>
public readonly record struct TextureRecipe(TextureKind Kind, int Size, float Metres)
{
    /// <summary>The least sharpness anywhere the player can walk up to a surface.</summary>
    public const float MinTexelsPerMetre = 256f;

    public float TexelsPerMetre => Size / Metres;

    public static TextureRecipe For(TextureKind kind) => new(kind, TexturePatterns.Size, TextureMetres.PerRepeat(kind));

    /// <summary>
    /// A file-name-safe key. The pattern code's own build identity is part of it, so a cache made
    /// by an older build is never read back as this one's pixels.
    /// </summary>
    public string Key
    {
        get
        {
            var text = $"{Kind}|{Size}|{Metres:R}|{typeof(TexturePatterns).Module.ModuleVersionId}";
            return $"{Kind}-{Size}-" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 8).ToLowerInvariant();
        }
    }
}
