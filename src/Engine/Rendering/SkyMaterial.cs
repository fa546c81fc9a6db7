using System.Numerics;

namespace Strongbox.Engine.Rendering;

/// <summary>A gradient sky with a sun disc; scenes swap these to change the mood.</summary>
public sealed class SkyMaterial
{
    public string Name { get; set; } = "Sky";

    public Color Top { get; set; } = new(0.25f, 0.45f, 0.8f);

    public Color Horizon { get; set; } = new(0.75f, 0.85f, 0.95f);

    public Color Ground { get; set; } = new(0.35f, 0.33f, 0.3f);

    public Color SunColor { get; set; } = new(1f, 0.95f, 0.8f);

    /// <summary>Direction toward the sun, world space.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(0.3f, 0.6f, 0.5f));

    public float SunSize { get; set; } = 0.03f;
}
