using Strongbox.Game.Content.Sounds;
using Strongbox.ShooterKit.Audio;

namespace Strongbox;

/// <summary>
/// Makes every generated sound on a worker thread while the window opens. The clips are
/// otherwise built on the game's own thread the first time each plays, so the first shot, step,
/// hit or coin of a run stopped to synthesise tens of kilobytes mid-play. Making a clip is a
/// pure function of its own seed, so the order the worker takes them in changes nothing heard.
/// </summary>
public static class SoundsAhead
{
    public static Task Start() => Task.Run(() => ShooterSounds.OneShots.Count + GameSounds.OneShots.Count + GameSounds.Loops.Count);
}
