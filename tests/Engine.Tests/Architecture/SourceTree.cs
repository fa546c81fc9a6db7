namespace Strongbox.Engine.Tests.Architecture;

/// <summary>The repository's C# sources as the rules read them: by path from the root, build output left out.</summary>
internal static class SourceTree
{
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Strongbox.sln"))) return dir.FullName;
        throw new InvalidOperationException($"No Strongbox.sln above {AppContext.BaseDirectory}.");
    }

    /// <summary>Every source file under <paramref name="folder"/>, as a path from the root with forward slashes.</summary>
    public static IEnumerable<string> Files(string root, string folder)
    {
        var path = Path.Combine(root, folder);
        Assert.True(Directory.Exists(path), $"Missing folder {path}");
        foreach (var file in Directory.EnumerateFiles(path, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/');
            var parts = relative.Split('/');
            if (!parts.Contains("bin") && !parts.Contains("obj")) yield return relative;
        }
    }
}
