using Strongbox.Engine.Audio;

namespace Strongbox.Game.Frontend;

/// <summary>
/// The scene's background music, registered by the scene that plays it, so the menus that stop
/// and restart it (the exit dialog, the shop's select) reach it through the scene's registry.
/// </summary>
public sealed class GameMusic
{
    /// <summary>The name of the object that carries the music's audio source.</summary>
    public const string ObjectName = "Game Music";

    public GameMusic(AudioSource source) => Source = source;

    public AudioSource Source { get; }

    public void Play() => Source.Play();

    public void Stop() => Source.Stop();
}
