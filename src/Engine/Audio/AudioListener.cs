using Strongbox.Engine.Core;

namespace Strongbox.Engine.Audio;

/// <summary>The ears of the scene, usually on the camera; spatial sounds fade with distance from it.</summary>
public sealed class AudioListener : Component
{
}
