using System.Numerics;
using Strongbox.Engine.Rendering;

namespace Strongbox.ShooterKit.Weapons.Models;

/// <summary>The surfaces the weapon models are made of: metals a shade apart, polymers, woods and glass.</summary>
internal static class GunFinish
{
    public static Material Blued => new(new Color(0.11f, 0.12f, 0.14f));
    public static Material Parkerized => new(new Color(0.16f, 0.165f, 0.17f));
    public static Material Gunmetal => new(new Color(0.21f, 0.22f, 0.24f));
    public static Material Polymer => new(new Color(0.1f, 0.1f, 0.11f));
    public static Material Rubber => new(new Color(0.06f, 0.06f, 0.06f));
    public static Material Bore => new(new Color(0.02f, 0.02f, 0.02f));
    public static Material Brass => new(new Color(0.78f, 0.62f, 0.3f));
    public static Material OliveDrab => new(new Color(0.3f, 0.33f, 0.21f));
    public static Material Tan => new(new Color(0.55f, 0.5f, 0.36f), TextureKind.Noise);

    /// <summary>Machined slots along a rail; the stripes run across the part's local x.</summary>
    public static Material Rail(float slots) => new(new Color(0.45f, 0.46f, 0.48f), TextureKind.Stripes) { TextureScale = new Vector2(slots / 4f, 1f) };

    /// <summary>Oiled walnut, about one plank of grain per face.</summary>
    public static Material Walnut => Wood(new Color(0.72f, 0.58f, 0.48f));

    /// <summary>The reddish birch of eastern rifles.</summary>
    public static Material RedWood => Wood(new Color(0.88f, 0.52f, 0.4f));

    /// <summary>Checkered grip panels.</summary>
    public static Material Checkered => new(new Color(0.42f, 0.25f, 0.14f), TextureKind.Checker) { TextureScale = new Vector2(1.5f, 1.5f) };

    public static Material Glass => new(new Color(0.1f, 0.16f, 0.22f)) { Emission = new Color(0.04f, 0.08f, 0.12f) };

    public static Material Glove => new(new Color(0.24f, 0.21f, 0.17f));
    public static Material Sleeve => new(new Color(0.24f, 0.28f, 0.19f), TextureKind.Noise);
    public static Material Skin => new(new Color(0.85f, 0.65f, 0.5f));

    // One plank's width of the texture, kept clear of its seams.
    private static Material Wood(Color tint) =>
        new(tint, TextureKind.Planks) { TextureScale = new Vector2(0.3f, 0.1f), TextureOffset = new Vector2(0.02f, 0.012f) };
}
