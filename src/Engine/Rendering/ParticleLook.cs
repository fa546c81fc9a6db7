namespace Strongbox.Engine.Rendering;

/// <summary>How a backend draws each particle.</summary>
public enum ParticleLook
{
    /// <summary>A camera-facing square.</summary>
    Billboard,
    /// <summary>A small cube (debris, sparks that should read from any angle).</summary>
    Cube,
}
