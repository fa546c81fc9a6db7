using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend;

namespace Strongbox.Game.Tutorial;

/// <summary>
/// Builds the tutorial's canvas for a gameplay scene: a dimmed waiting panel and the eight
/// hint cards, all hidden, wired into a <see cref="TutorialHandler"/>. Nothing on it takes the
/// pointer, so the briefing's start button and the pause button stay usable underneath. The
/// handler is registered with the scene, where the game dialogs find it.
/// </summary>
public static class TutorialOverlay
{
    public const string CanvasName = "Tutorial Canvas";
    public const string WaitPanelName = "Tutorial Wait Panel";

    private static readonly Vector2 CardSize = new(440f, 140f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.35f);
    private static readonly Color CardColor = new(0.08f, 0.1f, 0.12f, 0.92f);

    /// <summary>Adds the canvas at <paramref name="sortOrder"/>; keep it below the dialogs' canvas so their panels draw on top.</summary>
    public static TutorialHandler Build(Scene scene, int sortOrder = 5)
    {
        var canvas = scene.CreateCanvas(CanvasName, sortOrder);
        canvas.BlocksRaycasts = false;
        var handler = scene.Services.Add(canvas.GameObject.AddComponent<TutorialHandler>());

        var wait = canvas.CreateImage(WaitPanelName, Dim).Stretch();
        TextPlate.Build(wait, "Heading Plate", "Heading", "GET READY, COMMANDO", 30f, UiFactory.AccentColor, UiAnchor.Top, new Vector2(0f, 24f));
        wait.GameObject.SetActive(false);
        handler.waitpanel = wait.GameObject;

        var cards = new GameObject[TutorialHints.All.Count];
        for (var i = 0; i < cards.Length; i++) cards[i] = Card(canvas, TutorialHints.All[i]);
        handler.TutorialObjects = cards;
        return handler;
    }

    private static GameObject Card(Canvas canvas, TutorialHint hint)
    {
        var card = canvas.CreateImage(hint.Name, CardColor, SpriteKind.Rounded);
        card.Place(hint.Anchor, hint.Offset, CardSize);
        card.CreateText("Title", hint.Title, 28f, TextAlignment.UpperLeft, UiFactory.AccentColor).Stretch(20f, 14f, 20f, 80f);
        var body = card.CreateText("Body", hint.BodyFor(canvas.Host.Input.Bindings), 22f, TextAlignment.UpperLeft).Stretch(20f, 54f, 20f, 12f);
        body.GameObject.AddComponent<BoundText>().template = hint.Body;
        card.GameObject.SetActive(false);
        return card.GameObject;
    }
}
