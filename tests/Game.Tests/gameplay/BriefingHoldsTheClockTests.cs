/*
 * Tries to make the countdown slip while a panel holds the game. Load leaves a level waiting
 * behind its briefing, while Play also presses the start button; each test then disturbs the
 * panel, mostly through Do, lets host time pass and compares the timer or the time scale with what
 * it was. Host time runs on at time scale 0, so a clock wrongly let go would show up as lost
 * seconds.
 */
using Strongbox.Engine.Input;
using Strongbox.Engine.UI;
using Strongbox.Game.Setpieces;

namespace Strongbox.Game.Tests.Gameplay;

/// <summary>Behind the briefing and the pause panel the countdown stands still, whatever the player presses.</summary>
public sealed class BriefingHoldsTheClockTests : GameTest
{
    public enum Poke { SkipButton, PauseKey, FocusLoss, OptionsMenu }

    private const int StoryMode = 1, StoryLevel = 1, PlainMode = 5, PlainLevel = 0;

    /// <summary>
    /// The skip button is tried on the story level only; the other pokes run on both kinds of
    /// level.
    /// </summary>
    [Theory]
    [InlineData(StoryMode, StoryLevel, Poke.SkipButton)]
    [InlineData(StoryMode, StoryLevel, Poke.PauseKey)]
    [InlineData(StoryMode, StoryLevel, Poke.FocusLoss)]
    [InlineData(StoryMode, StoryLevel, Poke.OptionsMenu)]
    [InlineData(PlainMode, PlainLevel, Poke.PauseKey)]
    [InlineData(PlainMode, PlainLevel, Poke.FocusLoss)]
    [InlineData(PlainMode, PlainLevel, Poke.OptionsMenu)]
    public void Nothing_but_start_lets_time_run_behind_the_briefing(int mode, int level, Poke poke)
    {
        using var f = new GameplayFixture().Load(mode, level);
        var before = f.Timer.remainingTime;

        Do(f, poke);
        // Whatever the poke opened is closed again the way a player would.
        if (f.Shown("Paused Panel")) f.Host.Click("Resume Button");
        // Three seconds for a released clock to run down; the remaining time must then match
        // exactly, with no tolerance.
        f.Host.RunFor(3f);

        Assert.True(f.Shown("Mission Panel"));
        Assert.Equal(0f, f.TimeScale);
        Assert.Equal(before, f.Timer.remainingTime);
        Assert.Equal(0, f.Objectives.Progress);
        Assert.False(f.Shown("Pause Button"));

        // Starting the mission shows that the timer does run once released, so a timer that never
        // moves cannot pass.
        f.Host.Click("Start Button");
        f.Host.RunFor(1f);
        Assert.True(f.Timer.remainingTime < before);
    }

    [Theory]
    [InlineData(Poke.OptionsMenu)]
    [InlineData(Poke.FocusLoss)]
    public void The_pause_panel_holds_the_clock_until_resume(Poke poke)
    {
        using var f = new GameplayFixture().Play(PlainMode, PlainLevel);
        f.Host.Click("Pause Button");
        var paused = f.Timer.remainingTime;

        Do(f, poke);
        f.Host.RunFor(3f);
        // Nothing is closed after the poke here: the pause panel itself must have stayed up
        // through it.
        Assert.True(f.Shown("Paused Panel"));
        Assert.Equal(paused, f.Timer.remainingTime);

        f.Host.Click("Resume Button");
        Assert.Equal(1f, f.TimeScale);
    }

    [Fact]
    public void The_options_menu_opened_over_the_pause_panel_keeps_the_game_frozen_when_it_closes()
    {
        using var f = new GameplayFixture().Play(PlainMode, PlainLevel);
        f.Host.Click("Pause Button");
        f.Host.Tap(Key.Tab);
        Assert.Equal(0f, f.TimeScale);
        // The first Tab opened the menu and this one closes it. Time must stay at 0 because the
        // pause panel is still underneath; only its resume button brings back 1.
        f.Host.Tap(Key.Tab);

        Assert.True(f.Shown("Paused Panel"));
        Assert.Equal(0f, f.TimeScale);
        f.Host.Click("Resume Button");
        Assert.Equal(1f, f.TimeScale);
    }

    [Fact]
    public void Closing_the_options_menu_in_play_lets_time_run_again()
    {
        using var f = new GameplayFixture().Play(PlainMode, PlainLevel);
        f.Host.Tap(Key.Tab);
        // With no panel underneath, the same closing Tab must restore time scale 1.
        f.Host.Tap(Key.Tab);
        Assert.Equal(1f, f.TimeScale);
    }

    private static void Do(GameplayFixture f, Poke poke)
    {
        switch (poke)
        {
            case Poke.SkipButton:
                // The button is there but under the briefing: a press where it sits reaches the briefing.
                var skip = f.Host.Get(StoryCutScene.SkipName).GetComponent<Button>()!;
                // Click refuses a covered button by throwing, which proves the briefing lies on
                // top. PressAt then sends the press to the same spot on the screen without that
                // check.
                Assert.Throws<InvalidOperationException>(() => f.Host.Click(StoryCutScene.SkipName));
                f.Host.PressAt(skip.ScreenRect.Center);
                break;
            case Poke.PauseKey:
                f.Host.Tap(Key.Escape);
                break;
            case Poke.FocusLoss:
                f.Host.Input.LoseFocus();
                // One frame for the game to respond to the lost focus before the caller looks at
                // the panels.
                f.Host.Step();
                break;
            case Poke.OptionsMenu:
                f.Host.Tap(Key.Tab);
                // The menu stays open for a second, so a clock that runs behind it loses time
                // before the closing Tab.
                f.Host.RunFor(1f);
                f.Host.Tap(Key.Tab);
                break;
        }
    }
}
