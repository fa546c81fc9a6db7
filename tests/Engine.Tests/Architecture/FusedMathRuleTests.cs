using System.Text.RegularExpressions;

namespace Strongbox.Engine.Tests.Architecture;

/// <summary>
/// The System.Numerics sums that fuse a multiply and an add on machines with FMA, and round
/// twice on those without, give another last bit on another machine: a replay recorded on one
/// would not play on the other. The simulation uses <c>ExactMath</c> for them instead. (A
/// matrix product by operator cannot be told from text; the replay run without AVX2 catches that.)
/// </summary>
public sealed partial class FusedMathRuleTests
{
    [Fact]
    public void No_simulation_file_uses_a_sum_that_rounds_differently_by_machine()
    {
        var root = CodeText.RepositoryRoot();
        var offences = new List<string>();
        foreach (var folder in new[] { "src/Engine", "src/ShooterKit", "src/Game" })
            foreach (var file in CodeText.FilesUnder(root, folder))
                offences.AddRange(Offences(File.ReadAllText(Path.Combine(root, file))).Select(l => $"{file}:{l}"));

        Assert.True(offences.Count == 0, "Use ExactMath (Lerp, Multiply, TransformPoint, InvertAffine) instead:\n" + string.Join("\n", offences));
    }

    [Theory]
    [InlineData("var p = Vector3.Lerp(a, b, t);", true)]
    [InlineData("var x = float.Lerp(a, b, t);", true)]
    [InlineData("Matrix4x4.Invert(m, out var inverse);", true)]
    [InlineData("var n = Vector3.TransformNormal(v, m);", true)]
    [InlineData("var f = MathF.FusedMultiplyAdd(a, b, c);", true)]
    [InlineData("var p = ExactMath.Lerp(a, b, t);", false)]
    [InlineData("var c = Color.Lerp(a, b, t);", false)]
    [InlineData("var d = Vector3.Transform(Vector3.UnitZ, rotation);", false)]
    [InlineData("// Vector3.Lerp would fuse here", false)]
    public void The_rule_flags_the_fusing_sums_but_not_their_exact_forms_or_comments(string line, bool flagged)
    {
        Assert.Equal(flagged, Offences(line).Any());
    }

    private static IEnumerable<string> Offences(string source)
    {
        var lines = CodeText.Strip(source).Split('\n');
        for (var i = 0; i < lines.Length; i++)
            if (Fusing().Match(lines[i]) is { Success: true } m) yield return $"{i + 1} uses {m.Value}";
    }

    [GeneratedRegex(@"\b(?:(?:Vector[234]|Quaternion|Matrix4x4|Matrix3x2|float|double|MathF?)\.(?:Lerp|Invert|Multiply|TransformNormal|Reflect|FusedMultiplyAdd)|MultiplyAddEstimate)\b")]
    private static partial Regex Fusing();
}
