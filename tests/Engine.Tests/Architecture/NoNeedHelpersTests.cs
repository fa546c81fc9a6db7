using System.Text.RegularExpressions;

namespace Strongbox.Engine.Tests.Architecture;

/// <summary>
/// A game script gets what it works with in one of two ways: its builder sets it through a typed
/// handle, or it resolves it from its scene's registry when it wakes. The old helpers that checked
/// a scene field at every use (<c>Need</c>, <c>NeedAt</c>) hid a missing piece until the moment
/// it was needed, so no file of the game may define or call them.
/// </summary>
public sealed partial class NoNeedHelpersTests
{
    [Fact]
    public void No_game_file_defines_or_calls_a_Need_helper()
    {
        var root = CodeText.RepositoryRoot();
        var offences = new List<string>();
        foreach (var file in CodeText.FilesUnder(root, "src/Game"))
        {
            offences.AddRange(Offences(File.ReadAllText(Path.Combine(root, file))).Select(l => $"{file}:{l}"));
        }

        Assert.True(offences.Count == 0,
            "Set the field from the builder's handle, or resolve it in Awake with Require<T>() (or Services.Find<T>() and a log line where the scene may lack it):\n"
            + string.Join("\n", offences));
    }

    [Theory]
    [InlineData("this.Need(toFade, nameof(toFade)).SetActive(true);", true)]
    [InlineData("var root = this.NeedAt(roots, index, \"level root\");", true)]
    [InlineData("public static T Need<T>(this Component owner, T? value, string field) where T : class =>", true)]
    [InlineData("owner.Need (target, field);", true)]
    [InlineData("var x = NeedsRepair(car);", false)]
    [InlineData("Log.Write(\"call this.Need(x) no more\");", false)]
    [InlineData("// this.Need(x, \"x\") was the old way", false)]
    [InlineData("handler = Require<WR_ObjectiveHandler>();", false)]
    public void The_rule_flags_Need_calls_and_definitions_but_not_lookalikes_strings_or_comments(string line, bool flagged)
    {
        Assert.Equal(flagged, Offences(line).Any());
    }

    private static IEnumerable<string> Offences(string source)
    {
        var lines = CodeText.Strip(source).Split('\n');
        for (var i = 0; i < lines.Length; i++)
            if (NeedCall().IsMatch(lines[i])) yield return $"{i + 1} uses a Need helper";
    }

    [GeneratedRegex(@"\bNeed(At)?\s*(<[^>()]*>)?\s*\(")]
    private static partial Regex NeedCall();
}
