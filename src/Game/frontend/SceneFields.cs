using System.Runtime.CompilerServices;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Game.Frontend.LevelSelection;
using Strongbox.Game.Frontend.MainMenu;
using Strongbox.Game.Frontend.ModeSelection;
using Strongbox.Game.Frontend.PlayerSelection;
using Strongbox.Game.Frontend.Shop;
using Strongbox.Game.Frontend.Startup;

namespace Strongbox.Game.Frontend;

/// <summary>
/// The front end's access to fields the scene builders fill in. A missing one stops the step
/// that needs it with a line naming the script, its object and the field; the engine logs it
/// and the next callback runs.
/// </summary>
public static class SceneFields
{
    public const string GameMusic = "Game Music";

    public static T Need<T>(this Component owner, T? value, [CallerArgumentExpression(nameof(value))] string field = "") where T : class =>
        value is not null && (value is not EngineObject o || o.IsAlive)
            ? value
            : throw new InvalidOperationException($"{owner.GetType().Name} on '{owner.Name}' has no {field} set in the scene.");

    public static void Show(this Component owner, GameObject? target, [CallerArgumentExpression(nameof(target))] string field = "") =>
        owner.Need(target, field).SetActive(true);

    public static void Hide(this Component owner, GameObject? target, [CallerArgumentExpression(nameof(target))] string field = "") =>
        owner.Need(target, field).SetActive(false);

    /// <summary>Child <paramref name="index"/> of a scene object (highlights, lock icons).</summary>
    public static GameObject Child(this Component owner, GameObject? parent, int index, [CallerArgumentExpression(nameof(parent))] string field = "")
    {
        var transform = owner.Need(parent, field).Transform;
        if (index >= transform.ChildCount)
            throw new InvalidOperationException($"{owner.GetType().Name} on '{owner.Name}': {field} has no child {index}.");
        return transform.GetChild(index).GameObject;
    }

    /// <summary>Shows entry <paramref name="index"/> of a list of scene objects and hides the others.</summary>
    public static void ShowOnly(this Component owner, GameObject?[] list, int index, [CallerArgumentExpression(nameof(list))] string field = "")
    {
        for (var i = 0; i < list.Length; i++) owner.Need(list[i], $"{field}[{i}]").SetActive(i == index);
    }

    public static void HideAll(this Component owner, GameObject?[] list, [CallerArgumentExpression(nameof(list))] string field = "") =>
        owner.ShowOnly(list, -1, field);

    /// <summary>The button click: <paramref name="clip"/> once through the audio source on the script's own object.</summary>
    public static void Click(this Component owner, AudioClip? clip) =>
        owner.Need(owner.GetComponent<AudioSource>(), "audio source on its own object").PlayOneShot(clip);

    /// <summary>The audio source of the scene's background music object.</summary>
    public static AudioSource Music(this Component owner)
    {
        var music = owner.Need(owner.Find(GameMusic), "object named \"Game Music\"");
        return owner.Need(music.GetComponent<AudioSource>(), "audio source on \"Game Music\"");
    }
}
