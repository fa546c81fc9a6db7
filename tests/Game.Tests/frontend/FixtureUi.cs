/*
 * Extension methods that put named controls into a test scene with short calls. The name given to
 * a control is how tests later find and click it, so it should be unique within a scene. Buttons
 * are placed from the top left by the caller, while markers and labels sit in fixed corners
 * because only their state or text matters.
 */
using System.Numerics;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Content.Sounds;
using Strongbox.Game.Frontend;

namespace Strongbox.Game.Tests.Frontend;

/// <summary>Small builders for fixture scenes.</summary>
public static class FixtureUi
{
    /// <summary>
    /// The name doubles as the caption, so a fixture needs to give only one string.
    /// </summary>
    public static Button Button(this Component parent, string name, Action onClick, float x, float y, float w = 120f, float h = 40f) =>
        parent.CreateButton(name, name, onClick, 14f).Place(UiAnchor.TopLeft, new Vector2(x, y), new Vector2(w, h));

    /// <summary>A button whose child 0 is "…Highlight" (hidden) and child 1 "…Lock" (shown), like the menus' buttons.</summary>
    public static Button MarkedButton(this Component parent, string name, Action onClick, float x, float y, float w = 120f, float h = 40f)
    {
        var button = parent.Button(name, onClick, x, y, w, h);
        var locked = button.CreateImage(name + "Lock", Color.Black).Stretch();
        // Each call moves its image to the front, so the one moved last ends up first: Lock goes
        // to 0, then Highlight takes 0 and pushes Lock to 1. Swapping the two blocks would swap
        // the child indexes.
        locked.Transform.SetAsFirstSibling();
        var highlight = button.CreateImage(name + "Highlight", Color.White).Stretch();
        highlight.Transform.SetAsFirstSibling();
        highlight.GameObject.SetActive(false);
        return button;
    }

    public static GameObject Group(this Component parent, string name, bool active = true)
    {
        // Returns the object and not the rect, so it can be assigned to a panel field; callers
        // fetch its UiRect to add children.
        var group = parent.CreateGroup(name).GameObject;
        group.SetActive(active);
        return group;
    }

    public static GameObject Marker(this Component parent, string name, bool active = false)
    {
        var image = parent.CreateImage(name, Color.White).Place(UiAnchor.BottomRight, Vector2.Zero, new Vector2(10f, 10f));
        image.GameObject.SetActive(active);
        return image.GameObject;
    }

    public static Text Label(this Component parent, string name) =>
        parent.CreateText(name, "", 12f).Place(UiAnchor.BottomLeft, Vector2.Zero, new Vector2(100f, 20f));

    /// <summary>The scene's music bed, registered with the scene like the real screens' one.</summary>
    public static AudioSource Music(this Scene scene)
    {
        var music = scene.Create<AudioSource>(GameMusic.ObjectName);
        music.Clip = GameSounds.MusicBed;
        music.Loop = true;
        music.PlayOnAwake = true;
        // The service wraps the same source that is returned, so a test can watch on it what the
        // screens do through GameMusic.
        scene.Services.Add(new GameMusic(music));
        return music;
    }
}
