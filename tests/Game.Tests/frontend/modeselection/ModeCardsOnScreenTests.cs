/*
 * Opens the real main menu at four window shapes and checks the five mode cards, then launches the
 * last mode and checks its 35 level buttons. The window size is set before the scene opens.
 */
using System.Numerics;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend.LevelSelection;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Frontend.ModeSelection;

/// <summary>The five mode cards and the level buttons stay whole on the screen on narrow windows, not only on wide ones.</summary>
public sealed class ModeCardsOnScreenTests : SceneFlowTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(960, 720)]
    [InlineData(1280, 1024)]
    public void Every_mode_card_and_level_button_lies_inside_the_window(int width, int height)
    {
        host.Pointer.ScreenSize = new Vector2(width, height);
        Open(SceneNames.MainMenu);
        host.Click("PlayButton");
        host.Step();

        for (var b = 0; b < 5; b++) AssertInside("ModeButton" + b, width, height);

        // Cards are numbered from 0 but modes from 1 in the level button names, so ModeButton4
        // leads to the buttons of mode 5.
        host.Click("ModeButton4");
        host.Click("LaunchMission");
        host.Step();
        for (var level = 1; level <= 35; level++) AssertInside(LevelListBuilder.ButtonName(5, level), width, height);
    }

    private void AssertInside(string name, int width, int height)
    {
        var rect = host.Get(name).GetComponent<UiRect>()!.ScreenRect;
        // Touching the window's edge is allowed: in a 960 wide window a right edge of exactly 960
        // passes.
        Assert.True(rect.X >= 0f && rect.Right <= width && rect.Y >= 0f && rect.Bottom <= height,
            $"{name} at {rect} leaves the {width}x{height} window");
    }
}
