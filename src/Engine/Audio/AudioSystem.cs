using Strongbox.Engine.Core;

namespace Strongbox.Engine.Audio;

/// <summary>The listener and the sound backend.</summary>
public sealed class AudioSystem
{
    internal AudioSystem(EngineHost host) { _ = host; }

    /// <summary>Master volume of everything heard, 0..1.</summary>
    public float ListenerVolume { get; set; } = 1f;

    internal void Update() { }
}
