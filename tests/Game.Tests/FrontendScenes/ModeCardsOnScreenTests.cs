/*
 * Opens the main menu at a given window size, clicks through to the mode cards and compares each
 * card's screen rectangle with the window's edges.
 */
using System.Numerics;
using Strongbox.Engine.UI;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.FrontendScenes;

/// <summary>The five mode cards stay whole on the screen on narrow windows, not only on wide ones.</summary>
public sealed class ModeCardsOnScreenTests : SceneFlowTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(960, 720)]
    [InlineData(1280, 1024)]
    public void Every_mode_card_lies_inside_the_window(int width, int height)
    {
        // The size is set before the menu opens, so the cards are laid out for the window under
        // test.
        host.Pointer.ScreenSize = new Vector2(width, height);
        Open(SceneNames.MainMenu);
        host.Click("PlayButton");
        host.Step();

        for (var b = 0; b < 5; b++)
        {
            var card = host.Get("ModeButton" + b).GetComponent<UiRect>()!.ScreenRect;
            // Edges count as inside: in a 960 wide window a card ending exactly at 960 passes.
            Assert.True(card.X >= 0f && card.Right <= width && card.Y >= 0f && card.Bottom <= height,
                $"mode card {b} at {card} leaves the {width}x{height} window");
        }
    }
}
