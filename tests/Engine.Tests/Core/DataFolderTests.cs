/*
 * Checks how the data folder is chosen from an override, an environment variable and the home
 * folder, and that it is created on demand. Resolve takes the environment as a function, so the
 * tests need not change the real one.
 */
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Tests.Core;

public sealed class DataFolderTests
{
    /// <summary>
    /// An empty override or variable counts as missing, and a relative XDG path is passed over for
    /// the home default. An override is normalised but gets no "strongbox" suffix.
    /// </summary>
    [Theory]
    [InlineData("/tmp/given", "/xdg", "/tmp/given")]
    [InlineData("/tmp/given/../other/", "/xdg", "/tmp/other/")]
    [InlineData(null, "/xdg/data", "/xdg/data/strongbox")]
    [InlineData("", "/xdg/data", "/xdg/data/strongbox")]
    [InlineData(null, "", "/home/ann/.local/share/strongbox")]
    [InlineData(null, null, "/home/ann/.local/share/strongbox")]
    [InlineData(null, "relative/data", "/home/ann/.local/share/strongbox")]
    public void Resolves_override_then_xdg_then_home(string? dataDir, string? xdgDataHome, string expected)
    {
        // Another variable name yields "/wrong", so reading the wrong one shows up in the result.
        var env = (string name) => name == "XDG_DATA_HOME" ? xdgDataHome : "/wrong";

        Assert.Equal(expected, DataFolder.Resolve(dataDir, env, "/home/ann"));
    }

    [Fact]
    public void A_relative_override_is_made_absolute_against_the_working_folder()
    {
        Assert.Equal(
            Path.Combine(Environment.CurrentDirectory, "saves"),
            DataFolder.Resolve("saves", _ => null, "/home/ann"));
    }

    [Fact]
    public void EnsureExists_creates_missing_parents()
    {
        var root = Directory.CreateTempSubdirectory("strongbox-test-").FullName;
        try
        {
            var folder = Path.Combine(root, "a", "b");
            Assert.Equal(folder, DataFolder.EnsureExists(folder));
            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
