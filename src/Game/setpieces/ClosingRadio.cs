using System.Numerics;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Content.Levels;
using Strongbox.Game.Content.Sounds;
using Strongbox.Game.Tutorial;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// The closing radio message of the last gold-train level: when its last objective comes up,
/// HQ's message types out letter by letter and, once it is all there, the mission is won.
/// </summary>
public static class ClosingRadio
{
    public const string PanelName = "Radio Panel";
    public const string TextName = "Radio Text";
    public const string Message = "HQ: Train is ours. Chopper inbound for the gold. Outstanding work, commando.";

    public static bool Applies(LevelRow row) => row.Mode == 1 && row.Index == LevelTable.CountFor(1) - 1;

    /// <summary>The panel with the typewriter, inactive; switched on by <paramref name="cue"/> or by whoever owns it.</summary>
    public static GameObject Build(Scene scene, Transform parent, bool cue = true)
    {
        var canvas = scene.CreateCanvas("Radio Canvas", sortOrder: 15);
        canvas.GameObject.Transform.SetParent(parent);
        var panel = canvas.CreateImage(PanelName, new Color(0.05f, 0.08f, 0.06f, 0.88f), SpriteKind.Rounded)
            .Place(UiAnchor.Bottom, new Vector2(0f, -40f), new Vector2(900f, 130f));
        panel.CreateText("Radio Caption", "RADIO", 20f, TextAlignment.UpperLeft, new Color(0.4f, 0.95f, 0.45f)).Stretch(20f, 10f, 20f, 90f);
        var text = panel.CreateText(TextName, "", 26f, TextAlignment.UpperLeft, new Color(0.85f, 1f, 0.85f)).Stretch(20f, 40f, 20f, 10f);
        var go = panel.GameObject;
        go.AddComponent<AudioSource>();
        var type = scene.Services.Add(go.AddComponent<AutoType>());
        type.missionText = text;
        type.message1 = Message;
        type.letterPause = 0.06f;
        type.keyStroke = GameSounds.KeyStroke;
        go.SetActive(false);
        if (cue) canvas.GameObject.AddComponent<RadioCue>().Radio = go;
        return go;
    }
}
