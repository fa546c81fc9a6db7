/*
 * Holds the named colours that the prop builders read, plus a short list of vehicle and container
 * paints reached through Paint. Props share these entries, so changing one recolours every piece
 * that uses it.
 */
using Strongbox.Engine.Rendering;

namespace Strongbox.Game.Content.Props;

/// <summary>The shared colours, so every setting reads as one game.</summary>
public static class Palette
{
    public static readonly Color Wood = new(0.62f, 0.45f, 0.3f);
    public static readonly Color DarkWood = new(0.4f, 0.28f, 0.18f);
    public static readonly Color Steel = new(0.55f, 0.57f, 0.6f);
    public static readonly Color DarkSteel = new(0.25f, 0.26f, 0.28f);
    public static readonly Color Rubber = new(0.08f, 0.08f, 0.09f);
    public static readonly Color Glass = new(0.35f, 0.55f, 0.7f);
    /// <summary>
    /// Also the emission colour of the cash pickup flash, so a change here alters that glow as well
    /// as the gold trim.
    /// </summary>
    public static readonly Color Gold = new(1f, 0.78f, 0.2f);
    public static readonly Color Concrete = new(0.72f, 0.7f, 0.66f);
    public static readonly Color Asphalt = new(0.3f, 0.3f, 0.32f);
    public static readonly Color Brick = new(0.85f, 0.6f, 0.5f);
    public static readonly Color Olive = new(0.36f, 0.42f, 0.24f);
    public static readonly Color Rust = new(0.55f, 0.3f, 0.18f);
    public static readonly Color Thatch = new(0.8f, 0.67f, 0.38f);
    public static readonly Color Foliage = new(0.22f, 0.5f, 0.2f);
    public static readonly Color DarkFoliage = new(0.13f, 0.36f, 0.16f);
    public static readonly Color Bark = new(0.42f, 0.3f, 0.2f);
    public static readonly Color Stone = new(0.6f, 0.58f, 0.55f);
    public static readonly Color Water = new(0.2f, 0.45f, 0.55f);
    public static readonly Color Sand = new(0.97f, 0.86f, 0.7f);
    public static readonly Color Burnt = new(0.16f, 0.14f, 0.13f);
    /// <summary>
    /// Shared by the explosive barrel and by the radio mast's legs and beacon.
    /// </summary>
    public static readonly Color Warning = new(0.9f, 0.15f, 0.1f);
    public static readonly Color Lamp = new(1f, 0.85f, 0.55f);
    public static readonly Color Cash = new(0.35f, 0.62f, 0.35f);

    /// <summary>Paints for cars and containers, picked by index.</summary>
    public static readonly Color[] Paints =
    [
        new(0.75f, 0.15f, 0.12f), new(0.15f, 0.35f, 0.7f), new(0.9f, 0.75f, 0.2f),
        new(0.2f, 0.55f, 0.35f), new(0.85f, 0.85f, 0.82f), new(0.9f, 0.45f, 0.15f),
    ];

    /// <summary>
    /// Wraps any index into the list, negative ones too: with six paints, 7 gives 1, and -1 gives
    /// (-1 + 6) % 6 = 5. Props ask for fixed entries, such as 4 for the roundel and 1 for the plain
    /// barrel, so reordering the list repaints them.
    /// </summary>
    public static Color Paint(int index) => Paints[((index % Paints.Length) + Paints.Length) % Paints.Length];
}
