using System.Numerics;
using Strongbox.Engine.Rendering;

namespace Strongbox.Game.Content.Environments;

/// <summary>The three skies: 0 a clear day, 1 dusk, 2 desert haze; each with the fog that blends into it.</summary>
public static class SkyMaterials
{
    public const int Day = 0;
    public const int Dusk = 1;
    public const int DesertHaze = 2;

    /// <summary>Fog colour per sky, in the order of <see cref="Create"/>.</summary>
    public static readonly Color[] FogColours =
    [
        new(0.78f, 0.74f, 0.64f),
        new(0.62f, 0.42f, 0.36f),
        Color.FromBytes(197, 171, 120),
    ];

    /// <summary>Direction toward the sun per sky; the sun light shines the opposite way.</summary>
    public static readonly Vector3[] SunDirections =
    [
        Vector3.Normalize(new Vector3(0.4f, 0.75f, 0.35f)),
        Vector3.Normalize(new Vector3(-0.8f, 0.18f, 0.4f)),
        Vector3.Normalize(new Vector3(0.3f, 0.55f, -0.6f)),
    ];

    public static SkyMaterial[] Create() =>
    [
        new SkyMaterial
        {
            Name = "Day",
            Top = new Color(0.2f, 0.42f, 0.8f),
            Horizon = new Color(0.72f, 0.8f, 0.88f),
            Ground = new Color(0.6f, 0.55f, 0.45f),
            SunColor = new Color(1f, 0.97f, 0.85f),
            SunDirection = SunDirections[Day],
            SunSize = 0.03f,
        },
        new SkyMaterial
        {
            Name = "Dusk",
            Top = new Color(0.18f, 0.16f, 0.38f),
            Horizon = new Color(0.95f, 0.52f, 0.3f),
            Ground = new Color(0.3f, 0.2f, 0.2f),
            SunColor = new Color(1f, 0.6f, 0.3f),
            SunDirection = SunDirections[Dusk],
            SunSize = 0.05f,
        },
        new SkyMaterial
        {
            Name = "Desert Haze",
            Top = new Color(0.45f, 0.58f, 0.75f),
            Horizon = new Color(0.86f, 0.76f, 0.58f),
            Ground = new Color(0.7f, 0.6f, 0.42f),
            SunColor = new Color(1f, 0.9f, 0.7f),
            SunDirection = SunDirections[DesertHaze],
            SunSize = 0.045f,
        },
    ];
}
