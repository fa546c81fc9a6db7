/*
 * Checks that the first tutorial card stays undrawn while the mission briefing is open and appears
 * once its start button is clicked.
 */
using Strongbox.Engine.UI;
using Strongbox.Game.Tests.Gameplay;
using Strongbox.Game.Tutorial;

namespace Strongbox.Game.Tests.Tutorial;

public sealed class TutorialCardTests
{
    /// <summary>
    /// Reads the text actually drawn on the tutorial canvas rather than active flags, since a card
    /// can be active and still not be drawn.
    /// </summary>
    private static List<string> TutorialDrawn(GameplayFixture f)
    {
        var items = new List<UiDrawItem>();
        f.Engine.Ui.CollectDrawList(items);
        return items.Where(i => i.Canvas.Name == TutorialOverlay.CanvasName && i.Text is not null).Select(i => i.Text!.Value).ToList();
    }

    [Fact]
    public void The_first_card_waits_for_the_briefing_to_close_instead_of_showing_through_it()
    {
        using var f = new GameplayFixture().Load(1, 0, tutorialSeen: false);
        f.Host.Step();
        Assert.True(f.Shown("Mission Panel"));
        Assert.Empty(TutorialDrawn(f));

        f.Host.Click("Start Button");

        Assert.Contains("YOUR MISSION", TutorialDrawn(f));
    }
}
