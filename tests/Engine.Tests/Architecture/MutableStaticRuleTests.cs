using System.Text.RegularExpressions;

namespace Strongbox.Engine.Tests.Architecture;

/// <summary>
/// The game and the kit keep no process-wide state: what a run shares lives on one object per
/// engine or per scene, reached through the registries, so two engines in one process (parallel
/// tests, a replay beside a game) never see each other. A static field that is neither
/// <c>readonly</c> nor <c>const</c>, a static property with a setter, and a static readonly
/// collection that can be filled all count.
/// </summary>
public sealed partial class MutableStaticRuleTests
{
    private static readonly string[] ScriptFolders = ["src/Game", "src/ShooterKit"];

    private const string Modifiers = @"(?:(?:public|private|internal|protected|new|volatile|unsafe|required)\s+)*";

    // "static int x;", "static Foo? y = null;", "static string[] z = [];" (a line that starts a declaration).
    [GeneratedRegex(@"^\s*" + Modifiers + @"static\s+" + Modifiers + @"(?!readonly\b|const\b|class\b|partial\b|extern\b|async\b|void\b|implicit\b|explicit\b|record\b|interface\b|struct\b|enum\b)[\w.<>\[\]?,() ]+?\s+(?<name>\w+)\s*(?:=(?!>).*|;)\s*$")]
    private static partial Regex MutableField();

    // "static int X { get; set; }", "static Foo Y { get; private set; } = ..."
    [GeneratedRegex(@"^\s*" + Modifiers + @"static\s+[\w.<>\[\]?,() ]+?\s+(?<name>\w+)\s*\{[^}]*\bset\s*;")]
    private static partial Regex SettableProperty();

    // "static readonly List<T> x = new();" and the other containers that can be filled after start.
    [GeneratedRegex(@"^\s*" + Modifiers + @"static\s+readonly\s+(?:System\.Collections\.(?:Generic|Concurrent)\.)?(?:List|Dictionary|HashSet|SortedSet|SortedDictionary|SortedList|Queue|Stack|LinkedList|PriorityQueue|ConcurrentDictionary|ConcurrentQueue|ConcurrentBag|ConcurrentStack)<.*?>\s+(?<name>\w+)\b")]
    private static partial Regex FillableCollection();

    [Fact]
    public void Game_and_kit_hold_no_mutable_static_state()
    {
        var root = RepositoryRoot();
        var found = new List<string>();
        foreach (var folder in ScriptFolders)
        {
            var path = Path.Combine(root, folder);
            Assert.True(Directory.Exists(path), $"Missing folder {path}");
            foreach (var file in Directory.EnumerateFiles(path, "*.cs", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/');
                if (IsBuildOutput(relative)) continue;
                found.AddRange(Offences(File.ReadAllLines(file)).Select(name => $"{relative}: {name}"));
            }
        }

        Assert.True(found.Count == 0,
            "Keep run state on one object per engine (the host's registry) or per scene, not in a static:\n" + string.Join("\n", found));
    }

    [Theory]
    [InlineData("    public static int CurrLevelIndex;", "CurrLevelIndex")]
    [InlineData("    private static CorvaneAds? current;", "current")]
    [InlineData("    private static string[] clockTexts = [];", "clockTexts")]
    [InlineData("    private static Tuple<CultureInfo, string[]>? percentLabels;", "percentLabels")]
    [InlineData("    internal static volatile bool flag = true;", "flag")]
    [InlineData("    public static bool Ready { get; set; }", "Ready")]
    [InlineData("    public static int Count { get; private set; } = 3;", "Count")]
    [InlineData("    private static readonly List<EnemiesFinder> Live = new();", "Live")]
    [InlineData("    private static readonly Dictionary<string, ObjectTemplate> Corpses = new();", "Corpses")]
    [InlineData("    public static (int Mode, int Index) last;", "last")]
    [InlineData("    private static Foo made = new(1, 2);", "made")]
    [InlineData("    private static Foo pending = new()", "pending")]
    [InlineData("    public static AutoType? instance", null)]
    [InlineData("    public static string Format(int minutes, int seconds)", null)]
    [InlineData("    public static Image Card(this Component parent, string name, Color? color = null, bool blocking = true)", null)]
    [InlineData("    private static readonly IReadOnlyDictionary<int, string> Plans = new Dictionary<int, string>", null)]
    [InlineData("    private const int Limit = 3;", null)]
    [InlineData("    private static readonly string[] Names = [\"a\"];", null)]
    [InlineData("    public static readonly IReadOnlyList<int> Caps = [0, 30];", null)]
    [InlineData("    private static readonly FrozenSet<string> Known = X.ToFrozenSet();", null)]
    [InlineData("    public static string Version { get; } = \"1\";", null)]
    [InlineData("    public static float ContentTop => Margin + 16f;", null)]
    [InlineData("    public static CursorImage Arrow => arrow.Value;", null)]
    [InlineData("    public static void Install(EngineHost host)", null)]
    [InlineData("    public static KitHooks For(EngineHost host) => host.Services.Get<KitHooks>();", null)]
    [InlineData("    private static int Clamp(int v, int max) =>", null)]
    [InlineData("public static class GameServices", null)]
    [InlineData("public sealed partial class KitHookRules : Component", null)]
    [InlineData("        host.StateHash.Add(\"run values\", static h =>", null)]
    [InlineData("using static System.Math;", null)]
    [InlineData("    // public static int Old;", null)]
    [InlineData("    public static implicit operator Foo(int v) => new(v);", null)]
    public void The_rule_tells_mutable_statics_from_constants_methods_and_readonly_tables(string line, string? flagged)
    {
        Assert.Equal(flagged is null ? [] : [flagged], Offences([line]));
    }

    private static IEnumerable<string> Offences(string[] lines)
    {
        foreach (var line in lines)
        {
            if (line.TrimStart().StartsWith("//", StringComparison.Ordinal)) continue;
            if (!line.Contains("static", StringComparison.Ordinal)) continue;
            var m = MutableField().Match(line);
            if (m.Success && InsideParameters(line, m.Groups["name"].Index)) m = Match.Empty;
            if (!m.Success) m = SettableProperty().Match(line);
            if (!m.Success) m = FillableCollection().Match(line);
            if (m.Success) yield return m.Groups["name"].Value;
        }
    }

    // "static Foo Build(Scene scene, Action? sound = null)" is a method whose last parameter has a default.
    private static bool InsideParameters(string line, int nameAt)
    {
        var head = line[..nameAt];
        return head.Count(c => c == '(') != head.Count(c => c == ')');
    }

    private static bool IsBuildOutput(string relative)
    {
        var parts = relative.Split('/');
        return parts.Contains("bin") || parts.Contains("obj");
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Strongbox.sln"))) return dir.FullName;
        throw new InvalidOperationException($"No Strongbox.sln above {AppContext.BaseDirectory}.");
    }
}
