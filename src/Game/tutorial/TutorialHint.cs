using System.Numerics;
using Strongbox.Engine.Input;

namespace Strongbox.Game.Tutorial;

/// <summary>One tutorial card: what it says and where on the 1280×720 screen it sits.</summary>
/// <param name="Name">Object name of the card in the scene.</param>
/// <param name="Title">Headline: the action.</param>
/// <param name="Body">The keyboard and mouse controls, then the gamepad ones, with actions in braces.</param>
/// <param name="Anchor">Screen point the card is pinned to, near the part of the screen it is about.</param>
/// <param name="Offset">Reference pixels from the anchor, y downwards.</param>
public sealed record TutorialHint(string Name, string Title, string Body, Vector2 Anchor, Vector2 Offset)
{
    /// <summary>The body with each control named as <paramref name="map"/> binds it.</summary>
    public string BodyFor(ActionMap map) => BindingText.Format(Body, map);
}
