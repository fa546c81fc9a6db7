using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Content.Sounds;

namespace Strongbox.Game.Frontend;

/// <summary>The front end's sounds: the looped music bed and the click source on a controller.</summary>
public static class FrontEndAudio
{
    /// <summary>The looped music bed, registered with the scene as its <see cref="GameMusic"/>.</summary>
    public static AudioSource Music(Scene scene)
    {
        var music = scene.Create<AudioSource>(GameMusic.ObjectName);
        music.Clip = GameSounds.MusicBed;
        music.Loop = true;
        music.PlayOnAwake = true;
        music.Volume = 0.6f;
        music.IsMusic = true;
        scene.Services.Add(new GameMusic(music));
        return music;
    }

    /// <summary>A controller object with the audio source its scripts click through.</summary>
    public static GameObject Controller(Scene scene, string name)
    {
        var go = scene.Create(name);
        go.AddComponent<AudioSource>();
        return go;
    }

    /// <summary>
    /// The audio source on <paramref name="owner"/>'s own object that its buttons click through;
    /// resolved when the script wakes, so a controller built without one is named at once.
    /// </summary>
    public static AudioSource ClickSource(Component owner) =>
        owner.GetComponent<AudioSource>()
        ?? throw new InvalidOperationException($"{owner.GetType().Name} on '{owner.Name}' needs an audio source on its own object to click through.");
}
