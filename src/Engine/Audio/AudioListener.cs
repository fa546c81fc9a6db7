using Strongbox.Engine.Core;

namespace Strongbox.Engine.Audio;

/// <summary>The ears of the scene, usually on the camera; spatial sounds fade with distance from it.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => Host.Audio.Enrol(this);

    protected internal override void OnDisable() => Host.Audio.Withdraw(this);
}
