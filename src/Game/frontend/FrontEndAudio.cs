using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Content.Sounds;
using Strongbox.Game.Frontend.LevelSelection;
using Strongbox.Game.Frontend.MainMenu;
using Strongbox.Game.Frontend.ModeSelection;
using Strongbox.Game.Frontend.PlayerSelection;
using Strongbox.Game.Frontend.Shop;
using Strongbox.Game.Frontend.Startup;
using Strongbox.Game.Frontend;
using Strongbox.Game.Gameplay;
using Strongbox.Game.Options;
using Strongbox.Game.Scenes;
using Strongbox.Game.Showcases;
using Strongbox.Game.Training;

namespace Strongbox.Game.Frontend;

/// <summary>The front end's sounds: the looped music bed and the click source on a controller.</summary>
public static class FrontEndAudio
{
    /// <summary>The object the menus stop and restart the music through, found by its name.</summary>
    public static AudioSource Music(Scene scene)
    {
        var music = scene.Create<AudioSource>(SceneFields.GameMusic);
        music.Clip = GameSounds.MusicBed;
        music.Loop = true;
        music.PlayOnAwake = true;
        music.Volume = 0.6f;
        music.IsMusic = true;
        return music;
    }

    /// <summary>A controller object with the audio source its scripts click through.</summary>
    public static GameObject Controller(Scene scene, string name)
    {
        var go = scene.Create(name);
        go.AddComponent<AudioSource>();
        return go;
    }
}
