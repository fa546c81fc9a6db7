namespace Strongbox.Engine.Rendering;

/// <summary>Procedural textures generated once by the backend.</summary>
public enum TextureKind
{
    None,
    Checker,
    Stripes,
    Planks,
    Bricks,
    Noise,
    Sand,
    Grass,
    Rails,
}
