using System.Text.RegularExpressions;

namespace Strongbox.Engine.Tests.Architecture;

/// <summary>
/// <c>x!.Member</c> tells the compiler a reference cannot be null and then finds out at run time
/// with a bare NullReferenceException. In the game a reference is non-null because its builder set
/// it or its script resolved it on waking; one a scene may lack is checked with a line that says so.
/// </summary>
public sealed partial class NoBareNullForgivingTests
{
    [Fact]
    public void No_game_file_dereferences_through_a_null_forgiving_operator()
    {
        var root = CodeText.RepositoryRoot();
        var offences = new List<string>();
        foreach (var file in CodeText.FilesUnder(root, "src/Game"))
        {
            offences.AddRange(Offences(File.ReadAllText(Path.Combine(root, file))).Select(l => $"{file}:{l}"));
        }

        Assert.True(offences.Count == 0,
            "Make the reference non-null where it is made (a builder's handle, a field resolved in Awake), or check it with a log line:\n"
            + string.Join("\n", offences));
    }

    [Theory]
    [InlineData("dialogs.PauseBtn!.SetActive(false);", true)]
    [InlineData("var view = rig.Transform.Find(\"View\")!.GameObject;", true)]
    [InlineData("GetComponent<FpsPlayer>()!.HitPoints = 0.9f;", true)]
    [InlineData("items[i]!.Name", true)]
    [InlineData("Log.Write($\"{player!.Name} left\");", true)]
    [InlineData("if (a != b) return;", false)]
    [InlineData("if (!other.CompareTag(\"close\")) return;", false)]
    [InlineData("Log.Write(\"Done!. Next\");", false)]
    [InlineData("// was: dialogs.PauseBtn!.SetActive(false)", false)]
    [InlineData("private WR_GameDialogs dialogs = null!;", false)]
    public void The_rule_flags_a_dereference_through_bang_but_not_negation_inequality_strings_or_comments(string line, bool flagged)
    {
        Assert.Equal(flagged, Offences(line).Any());
    }

    private static IEnumerable<string> Offences(string source)
    {
        var lines = CodeText.Strip(source).Split('\n');
        for (var i = 0; i < lines.Length; i++)
            if (BangDot().IsMatch(lines[i])) yield return $"{i + 1} dereferences through '!.'";
    }

    [GeneratedRegex(@"!\s*\.")]
    private static partial Regex BangDot();
}
