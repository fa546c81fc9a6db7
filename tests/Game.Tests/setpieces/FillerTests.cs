/*
 * Lets a filler run on an image for simulated time and checks the fill amount, as well as the case
 * with no image set.
 */
using Strongbox.Engine.Testing;
using Strongbox.Engine.UI;
using Strongbox.Game.Setpieces;

namespace Strongbox.Game.Tests.Setpieces;

public class FillerTests
{
    private static TestHost Bar(float startFill) => GameTestHost.ForScene(s =>
    {
        var bar = s.Create<Image>("Bar");
        bar.FillAmount = startFill;
        s.Create<filler>("Filler").img = bar;
    });

    /// <summary>
    /// At 1/16 per second, 8 seconds give 0.5; 20 seconds would give 1.25, so that row shows the
    /// cap at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 8f, 0.5f)]
    [InlineData(0f, 20f, 1f)]
    [InlineData(1f, 3f, 1f)]
    public void Filler_fills_an_empty_bar_in_16_seconds_and_never_past_full(float start, float seconds, float expected)
    {
        using var host = Bar(start);
        host.RunFor(seconds);
        Assert.Equal(expected, host.Get("Bar").GetComponent<Image>()!.FillAmount, 2);
    }

    [Fact]
    public void Filler_without_an_image_says_so_once_and_stops()
    {
        using var host = GameTestHost.ForScene(s => s.Create<filler>("Filler"));
        // A whole second gives the message time to repeat if it were logged on each update.
        host.RunFor(1f);
        Assert.Equal(1, host.CountLogged("filler on 'Filler' has no image to fill"));
        Assert.False(host.Get("Filler").GetComponent<filler>()!.Enabled);
    }
}
