namespace Strongbox.Engine.Rendering;

/// <summary>Per-scene look: sky, fog, ambient light from above and below, and a colour grade.</summary>
public sealed class RenderSettings
{
    public SkyMaterial? Sky { get; set; } = new();

    public bool Fog { get; set; }

    public Color FogColor { get; set; } = new(0.6f, 0.65f, 0.7f);

    /// <summary>Fog starts at this distance and hides everything past <see cref="FogEnd"/>.</summary>
    public float FogStart { get; set; } = 30f;

    public float FogEnd { get; set; } = 220f;

    /// <summary>Ambient light from the sky, on surfaces facing up.</summary>
    public Color AmbientColor { get; set; } = new(0.35f, 0.35f, 0.4f);

    /// <summary>Ambient light bounced off the ground, on surfaces facing down; unset, the ambient is the same from every side.</summary>
    public Color? GroundAmbientColor { get; set; }

    public ColorGrade Grade { get; set; } = ColorGrade.None;
}
