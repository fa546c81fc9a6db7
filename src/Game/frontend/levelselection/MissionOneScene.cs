/*
 * Lays out the first mission's briefing as one card over the menu backdrop, with music behind it.
 * The start button runs Launch on a MissionOneLaunch component, which stores the mode, sets the
 * level and loads the gameplay scene; the back button loads the operator screen. The component is
 * created before the card because both buttons are bound to it.
 */
using System.Numerics;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend.MainMenu;
using Strongbox.Game.Frontend.PlayerSelection;
using Strongbox.Game.State;

namespace Strongbox.Game.Frontend.LevelSelection;

/// <summary>The briefing of the first mission, reached from the operator screen; its start button enters the gameplay scene.</summary>
public static class MissionOneScene
{
    public const string Name = SceneNames.MissionOne;

    private const string Briefing =
        "The gold train leaves the valley at dusk with the mine's whole season in its strongbox. " +
        "A gang has boarded it two stations early. Get on board, clear the cars and secure the strongbox before the train reaches the border.";

    public static void Build(Scene scene)
    {
        MenuBackdrop.Build(scene);
        FrontEndAudio.Music(scene);
        // Its mode and levelIndex keep their defaults here, so Launch hands on level index 0 and
        // level number 1 of the gold train mode.
        var launch = scene.Create<MissionOneLaunch>("Mission Launch");
        var canvas = scene.CreateCanvas("Canvas");
        canvas.ScaleMode = CanvasScaleMode.Expand;
        var card = canvas.Card("Briefing", UiAnchor.Left, new Vector2(60f, 0f), new Vector2(560f, 460f));
        card.Label("Kicker", "MISSION 1", 22f, UiAnchor.Top, new Vector2(0f, 26f), new Vector2(500f, 30f), TextAlignment.MiddleLeft, MenuStyle.Accent, bold: true);
        card.Heading("Title", "THE GOLD TRAIN", UiAnchor.Top, new Vector2(0f, 60f), new Vector2(500f, 48f));
        card.Label("Text", Briefing, MenuStyle.BodySize, UiAnchor.Top, new Vector2(0f, 124f), new Vector2(500f, 190f), TextAlignment.UpperLeft, MenuStyle.Text);
        // Start spans -20 to 260 from the card's middle and back spans -250 to -70, which leaves
        // 50 between them.
        card.IconButton("StartMission", "START MISSION", SpriteKind.Play, launch.Launch, UiAnchor.Bottom, new Vector2(120f, -30f), new Vector2(280f, 60f), primary: true);
        // This builder is static and has no host of its own, so the click reaches the scene loader
        // through the launch component.
        card.IconButton("BriefingBack", "BACK", SpriteKind.ArrowLeft, () => launch.Host.Scenes.Load(PlayerSelectionScene.Name), UiAnchor.Bottom,
            new Vector2(-160f, -30f), new Vector2(180f, 60f)).IsCancel = true;
    }
}
