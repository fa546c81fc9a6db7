using System.Numerics;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Tests.Gameplay.Hud;

/// <summary>
/// The gold train's helicopter drop on a first play: the call to jump and the tutorial's cards
/// are up at once, and neither may cover the other.
/// </summary>
public sealed class DropMessageOverlapTests : GameTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_jump_call_and_the_tutorial_card_do_not_overlap(int width, int height)
    {
        using var f = new GameplayFixture();
        f.Host.Pointer.ScreenSize = new Vector2(width, height);
        f.Load(1, 2, tutorialSeen: false);
        f.Host.Click("Start Button");
        f.Host.RunFor(0.5f);

        var message = f.Engine.FindAll<Text>().Single(t => t.GameObject.Name == "Drop Message" && t.GameObject.ActiveInHierarchy);
        var cards = f.Engine.Scenes.Active!.Services.Get<Strongbox.Game.Tutorial.TutorialHandler>().TutorialObjects
            .Where(c => c is { ActiveInHierarchy: true }).Select(c => c!).ToList();
        Assert.NotEmpty(cards);

        var drop = message.GetComponent<UiRect>()!.ScreenRect;
        foreach (var card in cards)
        {
            var r = card.GetComponent<UiRect>()!.ScreenRect;
            Assert.False(drop.X < r.Right && r.X < drop.Right && drop.Y < r.Bottom && r.Y < drop.Bottom,
                $"the jump call {drop} lies over {card.Name} {r}");
        }
    }
}
