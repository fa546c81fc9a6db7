namespace Strongbox.Engine.Tests.Architecture;

/// <summary>Reads the repository's source files for the rules that hold across the code.</summary>
internal static class SourceTree
{
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Strongbox.sln"))) return dir.FullName;
        throw new InvalidOperationException($"No Strongbox.sln above {AppContext.BaseDirectory}.");
    }

    /// <summary>Every C# file under <paramref name="folder"/>, by path from the root with forward slashes, with its lines.</summary>
    public static IEnumerable<(string Relative, string[] Lines)> Files(string root, string folder)
    {
        var path = Path.Combine(root, folder);
        if (!Directory.Exists(path)) throw new DirectoryNotFoundException($"Missing folder {path}");
        foreach (var file in Directory.EnumerateFiles(path, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/');
            var parts = relative.Split('/');
            if (parts.Contains("bin") || parts.Contains("obj")) continue;
            yield return (relative, File.ReadAllLines(file));
        }
    }

    public static bool IsComment(string line) => line.TrimStart().StartsWith("//", StringComparison.Ordinal);
}
