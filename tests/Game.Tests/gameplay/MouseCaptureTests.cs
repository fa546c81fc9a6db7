using Strongbox.Engine.Input;

namespace Strongbox.Game.Tests.Gameplay;

/// <summary>The view takes the mouse on the first frame of play and gives it back to every dialog.</summary>
public sealed class MouseCaptureTests : GameTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mouse_is_the_views_from_the_start_button_on(bool tutorialSeen)
    {
        using var f = new GameplayFixture().Load(5, 0, tutorialSeen);
        Assert.False(f.Engine.Input.LookCaptured);

        f.Host.Click("Start Button");
        f.Host.Step();

        Assert.True(f.Engine.Input.LookCaptured);
        // Still so a few seconds into the first play's walkthrough, while its clock is frozen.
        f.Host.RunFor(4f);
        Assert.True(f.Engine.Input.LookCaptured);
    }

    [Fact]
    public void Pausing_during_the_walkthrough_frees_the_mouse_and_resuming_takes_it_again()
    {
        using var f = new GameplayFixture().Load(5, 0, tutorialSeen: false);
        f.Host.Click("Start Button");
        f.Host.RunFor(1f);

        f.Host.Tap(Key.Escape);
        Assert.True(f.Shown("Paused Panel"));
        Assert.False(f.Engine.Input.LookCaptured);

        f.Host.Click("Options Button");
        Assert.False(f.Engine.Input.LookCaptured);
        f.Host.PressKey(Key.Escape);
        f.Host.Click("Resume Button");
        f.Host.Step();
        Assert.True(f.Engine.Input.LookCaptured);
    }
}
