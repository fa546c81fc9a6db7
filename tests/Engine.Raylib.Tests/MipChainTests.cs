/*
 * Checks that MipChain packs a square RGBA image and its successively halved copies into one
 * buffer, and that a power-of-two side gives the expected number of levels.
 */
using Strongbox.Engine.Raylib.Rendering;

namespace Strongbox.Engine.Raylib.Tests;

public class MipChainTests
{
    [Fact]
    public void EachLevelAveragesTheFourTexelsBelowItDownToOne()
    {
        // 2×2: red channel 0, 100, 200, 255 (alpha 255 throughout).
        byte[] pixels = [0, 0, 0, 255, 100, 0, 0, 255, 200, 0, 0, 255, 255, 0, 0, 255];
        var chain = MipChain.Build(pixels, 2);
        Assert.Equal(2, MipChain.Levels(2));
        // The full 2×2 level takes 16 bytes and the single averaged texel 4, so byte 16 is its red
        // and byte 19 its alpha.
        Assert.Equal(4 * 4 + 4, chain.Length);
        Assert.Equal(pixels, chain[..16]);
        Assert.Equal(139, chain[16]);  // (0 + 100 + 200 + 255) / 4, rounded
        Assert.Equal(255, chain[19]);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(256, 9)]
    public void ASquareOfSideTwoToTheNHasNPlusOneLevels(int size, int levels) => Assert.Equal(levels, MipChain.Levels(size));
}
