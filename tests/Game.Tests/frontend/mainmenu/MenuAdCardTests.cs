/*
 * Walks the main menu through three states at each of three window sizes: first screen, mode list,
 * mode chosen. After each step one frame runs, then the icon card's screen rectangle is compared
 * with that of every active button, and the failure message names the ones it covers.
 */
using System.Numerics;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend.MainMenu;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Frontend.MainMenu;

/// <summary>The sponsor card on the main menu never sits over a button a player may want to press.</summary>
public sealed class MenuAdCardTests : SceneFlowTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_icon_card_covers_no_shown_button(int width, int height)
    {
        host.Pointer.ScreenSize = new Vector2(width, height);
        Open(SceneNames.MainMenu);
        host.Step();
        AssertCoversNothing("main screen");

        host.Click("PlayButton");
        host.Step();
        AssertCoversNothing("mode list");

        host.Click("ModeButton4");
        host.Step();
        AssertCoversNothing("mode chosen");
    }

    private void AssertCoversNothing(string screen)
    {
        var icon = host.Get(MenuAdPlacements.IconName);
        // A hidden card counts as a pass, since it can cover nothing.
        if (!icon.ActiveInHierarchy) return;
        var card = host.Get(MenuAdPlacements.IconName).GetComponent<UiRect>()!.ScreenRect;
        var covered = host.Host.FindAll<Button>()
            .Where(b => b.GameObject.ActiveInHierarchy)
            .Where(b => Overlap(card, b.GetComponent<UiRect>()!.ScreenRect))
            .Select(b => b.GameObject.Name)
            .ToList();

        Assert.True(covered.Count == 0, $"on the {screen} the icon card covers " + string.Join(", ", covered));
    }

    /// <summary>
    /// The comparisons are strict, so touching edges do not count: a card ending at x = 100 is
    /// clear of a button starting at x = 100.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
