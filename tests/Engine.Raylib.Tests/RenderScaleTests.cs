/*
 * Checks that RenderScale.Hold clamps to 0.5 through 1 and gives 1 for NaN and negative infinity,
 * where a plain clamp would not.
 */
using Strongbox.Engine.Raylib.Rendering;

namespace Strongbox.Engine.Raylib.Tests;

public class RenderScaleTests
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(0.2f, 0.5f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.NegativeInfinity, 1f)]
    public void WantedScaleIsHeldBetweenHalfAndFullSize(float wanted, float expected) =>
        Assert.Equal(expected, RenderScale.Hold(wanted));
}
