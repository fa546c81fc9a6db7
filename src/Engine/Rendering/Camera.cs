using Strongbox.Engine.Core;

namespace Strongbox.Engine.Rendering;

/// <summary>A view into the scene. The enabled camera tagged "MainCamera" (else the first enabled one) is drawn.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    public Color Background { get; set; } = new(0.4f, 0.55f, 0.75f);

    /// <summary>The camera that is drawn: tagged "MainCamera" first, else any enabled camera.</summary>
    public static Camera? Main(EngineHost host) => host.Render.MainCamera;

    protected internal override void OnEnable() => Host.Render.Add(this);

    protected internal override void OnDisable() => Host.Render.Remove(this);
}
