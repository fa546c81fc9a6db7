/*
 * Holds the generated patterns against their recipes, and checks that a recipe's key changes with
 * its kind, size or metres. The texture cache names its files by that key, so two recipes sharing
 * one would share a file.
 */
using Strongbox.Engine.Raylib.Rendering;
using Strongbox.Engine.Rendering;

namespace Strongbox.Engine.Raylib.Tests;

public class TextureRecipeTests
{
    /// <summary>
    /// Read from the enum, so a new pattern is tested without being listed here.
    /// </summary>
    public static TheoryData<TextureKind> Patterns()
    {
        var kinds = new TheoryData<TextureKind>();
        foreach (var kind in Enum.GetValues<TextureKind>())
            if (kind != TextureKind.None) kinds.Add(kind);
        return kinds;
    }

    [Theory]
    [MemberData(nameof(Patterns))]
    public void EveryPatternIsMadeAtLeastTwoHundredFiftySixTexelsAMetre(TextureKind kind)
    {
        var recipe = TextureRecipe.For(kind);
        // The pixels form a square at four bytes a texel: 1,048,576 bytes / 4 = 262,144 texels,
        // whose root is a side of 512.
        var pixels = TexturePatterns.Generate(kind);
        // The side actually made, not the one the recipe claims.
        var side = (int)Math.Sqrt(pixels.Length / 4);
        Assert.Equal(recipe.Size, side);
        // A pattern that repeats every 2 m therefore needs a side of at least 512.
        Assert.True(side / TextureMetres.PerRepeat(kind) >= 256f, $"{kind}: {side} texels over {TextureMetres.PerRepeat(kind)} m");
    }

    [Fact]
    public void RecipesThatDifferMakeDifferentKeysAndEqualOnesTheSame()
    {
        var bricks = TextureRecipe.For(TextureKind.Bricks);
        Assert.Equal(bricks.Key, TextureRecipe.For(TextureKind.Bricks).Key);
        Assert.NotEqual(bricks.Key, TextureRecipe.For(TextureKind.Planks).Key);
        Assert.NotEqual(bricks.Key, (bricks with { Size = 256 }).Key);
        Assert.NotEqual(bricks.Key, (bricks with { Metres = 4f }).Key);
    }
}
