/*
 * Pins how a shadow level number turns into settings: 0 alone of the levels tried turns the map
 * off, while 7 and -3 leave it on, and level 2 is held against level 1 and against fixed limits.
 */
using Strongbox.Engine.Raylib.Rendering;

namespace Strongbox.Engine.Raylib.Tests;

public class ShadowQualityTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(7, true)]
    [InlineData(-3, true)]
    public void OnlyZeroTurnsTheMapOff(int level, bool enabled) =>
        Assert.Equal(enabled, ShadowQuality.FromLevel(level).Enabled);

    [Fact]
    public void HighIsSharperAndReachesFurtherThanLow()
    {
        var (low, high) = (ShadowQuality.FromLevel(1), ShadowQuality.FromLevel(2));
        Assert.True(high.FinestTexel < low.FinestTexel && high.FarReach >= low.FarReach);
    }

    [Fact]
    public void HighsTexelNearThePlayerIsAtMostThreeCentimetresAcrossFifteenMetres()
    {
        var high = ShadowQuality.FromLevel(2);
        // A texel is measured in metres, so smaller is sharper, and 0.03 is three centimetres.
        Assert.True(high.FinestTexel <= 0.03f, $"{high.FinestTexel} m a texel");
        Assert.True(high.NearReach >= 15f, $"the sharp square reaches {high.NearReach} m");
    }
}
