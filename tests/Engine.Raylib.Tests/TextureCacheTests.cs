/*
 * Runs the texture cache against a real folder under the temp path, with Make supplying the pixels
 * and counting its calls in made. Each call to Cache gives a new instance on the same folder, so
 * it acts as another start of the game and can find earlier pixels only through the files. The
 * count tells a texture read back from one made again, and the shared sink shows what was logged.
 * xUnit builds a new instance of the class for each case, so folder, sink and count start fresh.
 */
using Strongbox.Engine.Logging;
using Strongbox.Engine.Raylib.Rendering;
using Strongbox.Engine.Rendering;

namespace Strongbox.Engine.Raylib.Tests;

public sealed class TextureCacheTests : IDisposable
{
    /// <summary>
    /// Only the name is chosen here. The folder itself is left for the cache to create, and one
    /// test puts a plain file at this path instead.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "strongbox-texcache-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink sink = new();
    private readonly TextureRecipe recipe = new(TextureKind.Planks, 4, 2f);
    private int made;

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private TextureCache Cache() => new(folder, new Log(sink));

    /// <summary>
    /// 64 bytes are 4 by 4 texels at four bytes each, to match the recipe. The values run from 0 to
    /// 189 without repeating, so shifted or altered pixels cannot compare equal.
    /// </summary>
    private byte[] Make()
    {
        made++;
        return Enumerable.Range(0, 64).Select(i => (byte)(i * 3)).ToArray();
    }

    /// <summary>
    /// Single throws unless exactly one file is there, so a leftover beside the texture would fail
    /// the test too.
    /// </summary>
    private string FileOf() => Directory.GetFiles(folder).Single();

    [Fact]
    public void AMadeTextureIsReadBackOnTheNextStartWithoutBeingMadeAgain()
    {
        var first = Cache().GetOrMake(recipe, Make);
        var second = Cache().GetOrMake(recipe, Make);
        Assert.Equal(1, made);
        Assert.Equal(first, second);
        Assert.Empty(sink.Lines);
    }

    /// <summary>
    /// Pairs each fault with words its log line must contain. A file one byte too long is reported
    /// in the same words as one five bytes too short.
    /// </summary>
    public static TheoryData<string, string> Faults() => new()
    {
        { "short", "cut short" },
        { "flipped", "damaged" },
        { "empty", "not a texture file" },
        { "grown", "cut short" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ABadFileIsRemadeWithALogLineAndNeverTrusted(string fault, string said)
    {
        var good = Cache().GetOrMake(recipe, Make);
        var path = FileOf();
        var bytes = File.ReadAllBytes(path);
        switch (fault)
        {
            case "short": File.WriteAllBytes(path, bytes[..^5]); break;
            // One flipped bit near the end leaves the length right, so only a check of the
            // contents can notice it.
            case "flipped": bytes[^3] ^= 0x40; File.WriteAllBytes(path, bytes); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "grown": File.WriteAllBytes(path, [.. bytes, 7]); break;
        }

        var again = Cache().GetOrMake(recipe, Make);

        Assert.Equal(good, again);
        Assert.Equal(2, made);
        Assert.Contains(sink.Lines, l => l.Contains(said) && l.Contains("making it again"));
        // The remade file is whole again: a third start reads it.
        Cache().GetOrMake(recipe, Make);
        Assert.Equal(2, made);
    }

    [Fact]
    public void ACacheThatCannotBeWrittenStillGivesThePixels()
    {
        File.WriteAllText(folder, "a file where the folder should be");
        // Dispose looks only for a directory, so the plain file at this path has to be removed
        // here.
        try
        {
            var pixels = Cache().GetOrMake(recipe, Make);
            Assert.Equal(Make(), pixels);
            Assert.Contains(sink.Lines, l => l.Contains("cannot keep"));
        }
        finally { File.Delete(folder); }
    }

    [Fact]
    public void FilesNoRecipeAsksForAreClearedWhileTheWantedOneAndOtherFilesStay()
    {
        Cache().GetOrMake(recipe, Make);
        // The same pattern at another size has another key, and so a file of its own that the list
        // given to KeepOnly does not cover.
        var older = recipe with { Size = 8 };
        Cache().GetOrMake(older, Make);
        File.WriteAllText(Path.Combine(folder, "Bricks-512-0000.tex.123.part"), "half");
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "not ours");

        Cache().KeepOnly([recipe]);

        // Both sides are sorted because GetFiles promises no order.
        var left = Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(new[] { recipe.Key + ".tex", "notes.txt" }.Order(StringComparer.Ordinal), left);
    }
}
