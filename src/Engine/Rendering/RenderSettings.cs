namespace Strongbox.Engine.Rendering;

/// <summary>Per-scene look: sky, fog and ambient light.</summary>
public sealed class RenderSettings
{
    public SkyMaterial? Sky { get; set; } = new();

    public bool Fog { get; set; }

    public Color FogColor { get; set; } = new(0.6f, 0.65f, 0.7f);

    /// <summary>Fog starts at this distance and hides everything past <see cref="FogEnd"/>.</summary>
    public float FogStart { get; set; } = 30f;

    public float FogEnd { get; set; } = 220f;

    public Color AmbientColor { get; set; } = new(0.35f, 0.35f, 0.4f);
}
