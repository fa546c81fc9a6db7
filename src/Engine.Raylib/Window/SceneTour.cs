using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Raylib.Rendering;

namespace Strongbox.Engine.Raylib;

/// <summary>
/// Shows scenes one after another in one window, each for the same number of frames, and writes
/// each one's last frame as NAME.png into a folder when one is given. One process for a whole
/// list costs one window and one renderer set-up instead of one per scene.
/// </summary>
public sealed class SceneTour
{
    private readonly IReadOnlyList<string> scenes;
    private readonly int framesEach;
    private readonly string? folder;
    private readonly List<string> missing = new();
    private int current;
    private int framesShown;

    public SceneTour(IReadOnlyList<string> scenes, int framesEach, string? screenshotFolder)
    {
        if (scenes.Count == 0) throw new ArgumentException("A scene tour needs at least one scene.", nameof(scenes));
        ArgumentOutOfRangeException.ThrowIfLessThan(framesEach, 1);
        this.scenes = scenes;
        this.framesEach = framesEach;
        folder = screenshotFolder is null ? null : Path.GetFullPath(screenshotFolder);
    }

    /// <summary>True once every scene has had its frames.</summary>
    public bool Finished => current >= scenes.Count;

    /// <summary>Scenes whose picture was asked for and not written.</summary>
    public IReadOnlyList<string> Missing => missing;

    /// <summary>Where a scene's picture goes, or null without a folder.</summary>
    public string? PictureOf(string scene) => folder is null ? null : Path.Combine(folder, scene + ".png");

    /// <summary>Call before a frame: asks for the picture on the current scene's last frame.</summary>
    public void BeforeFrame(RaylibRenderer renderer)
    {
        if (Finished || framesShown + 1 < framesEach) return;
        if (PictureOf(scenes[current]) is { } png)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(png)!);
            // An older picture of the same name must not pass for this run's.
            File.Delete(png);
            renderer.PendingScreenshot = png;
        }
    }

    /// <summary>Call after a frame is drawn: after the current scene's last frame, moves to the next.</summary>
    public void AfterFrame(EngineHost host, RaylibRenderer renderer, Log log)
    {
        if (Finished || ++framesShown < framesEach) return;
        var shown = scenes[current];
        if (PictureOf(shown) is { } png)
        {
            // A frame that never reached the screen leaves its request behind; the next scene must not answer it.
            if (renderer.PendingScreenshot == png) renderer.PendingScreenshot = null;
            if (!File.Exists(png)) missing.Add(shown);
        }
        log.Write($"Scene tour: '{shown}' shown for {framesEach} frames ({current + 1} of {scenes.Count}).");
        current++;
        framesShown = 0;
        // A scene that fails to load is logged by the host; the tour goes on with the next one.
        while (!Finished && !host.LoadSceneNow(scenes[current]))
        {
            if (folder is not null) missing.Add(scenes[current]);
            current++;
        }
    }
}
