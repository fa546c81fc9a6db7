using System.Numerics;
using Strongbox.ShooterKit.Bot;

namespace Strongbox.ShooterKit.Tests.Bot;

public sealed class BotLookTests
{
    [Theory]
    [InlineData(170f, -170f, 20f)]   // the short way round, across the back
    [InlineData(-170f, 170f, -20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 90f, 90f)]
    public void The_turn_to_a_heading_goes_the_short_way(float from, float to, float expected)
    {
        var error = BotLook.Error(new Vector2(from, 0f), new Vector2(to, 0f));
        Assert.Equal(expected, error.X, 3);
    }

    [Fact]
    public void A_big_turn_is_capped_at_the_turn_rate_and_a_small_one_closes_by_its_share()
    {
        var skill = new BotSkill { TurnRate = 200f, TurnGain = 10f };
        var big = BotLook.Step(new Vector2(180f, 0f), 0.1f, skill);
        Assert.Equal(20f, big.Length(), 3);   // 200 degrees a second for a tenth of a second
        var small = BotLook.Step(new Vector2(1f, 0f), 0.05f, skill);
        Assert.Equal(0.5f, small.X, 3);       // half of what is left, at 10 a second over 0.05 s
    }

    [Fact]
    public void Looking_up_moves_the_mouse_up_the_screen()
    {
        var pixels = BotLook.Pixels(new Vector2(3f, 1.5f), 0.15f);
        Assert.Equal(20f, pixels.X, 3);
        Assert.Equal(-10f, pixels.Y, 3);
    }
}
