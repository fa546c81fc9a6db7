using System.Text;

namespace Strongbox.Engine.Tests.Architecture;

/// <summary>
/// C# source with its comments and the text of its string and character literals blanked out,
/// lines kept, so a rule about code does not trip over prose, log lines or test data. The holes
/// of an interpolated string are code and stay.
/// </summary>
public static class CodeText
{
    public static string Strip(string source)
    {
        var output = new StringBuilder(source.Length);
        var i = 0;
        Code(source, ref i, output, closeOnBrace: false);
        return output.ToString();
    }

    /// <summary>The game's C# files (build output left out), as paths from the repository root with forward slashes.</summary>
    public static IEnumerable<string> FilesUnder(string root, string folder)
    {
        var path = Path.Combine(root, folder);
        if (!Directory.Exists(path)) throw new DirectoryNotFoundException(path);
        foreach (var file in Directory.EnumerateFiles(path, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/');
            var parts = relative.Split('/');
            if (!parts.Contains("bin") && !parts.Contains("obj")) yield return relative;
        }
    }

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Strongbox.sln"))) return dir.FullName;
        throw new InvalidOperationException($"No Strongbox.sln above {AppContext.BaseDirectory}.");
    }

    // Copies code until the end (or, inside an interpolation hole, its closing brace).
    private static void Code(string s, ref int i, StringBuilder o, bool closeOnBrace)
    {
        var depth = 0;
        while (i < s.Length)
        {
            var c = s[i];
            var next = i + 1 < s.Length ? s[i + 1] : '\0';
            if (c == '/' && next == '/') { while (i < s.Length && s[i] != '\n') Blank(s, ref i, o); continue; }
            if (c == '/' && next == '*')
            {
                Blank(s, ref i, o);
                Blank(s, ref i, o);
                while (i < s.Length && !(s[i] == '*' && i + 1 < s.Length && s[i + 1] == '/')) Blank(s, ref i, o);
                if (i < s.Length) { Blank(s, ref i, o); Blank(s, ref i, o); }
                continue;
            }
            if (c == '\'') { CharLiteral(s, ref i, o); continue; }
            if (c == '"' || ((c == '$' || c == '@') && (next == '"' || next == '$' || next == '@'))) { StringLiteral(s, ref i, o); continue; }
            if (closeOnBrace)
            {
                if (c == '{') depth++;
                else if (c == '}' && depth-- == 0) return;
            }
            o.Append(c);
            i++;
        }
    }

    private static void StringLiteral(string s, ref int i, StringBuilder o)
    {
        var interpolated = false;
        var verbatim = false;
        while (s[i] is '$' or '@')
        {
            interpolated |= s[i] == '$';
            verbatim |= s[i] == '@';
            o.Append(s[i++]);
        }
        var quotes = 0;
        while (i + quotes < s.Length && s[i + quotes] == '"') quotes++;
        if (quotes >= 3)
        {
            // A raw string: it ends at the same run of quotes; its holes are left blank too.
            o.Append('"', quotes);
            i += quotes;
            var end = s.IndexOf(new string('"', quotes), i, StringComparison.Ordinal);
            if (end < 0) end = s.Length;
            while (i < end) Blank(s, ref i, o);
            if (i < s.Length) { o.Append('"', quotes); i += quotes; }
            return;
        }
        o.Append('"');
        i++;
        while (i < s.Length)
        {
            var c = s[i];
            if (!verbatim && c == '\\') { Blank(s, ref i, o); if (i < s.Length) Blank(s, ref i, o); continue; }
            if (c == '"')
            {
                if (verbatim && i + 1 < s.Length && s[i + 1] == '"') { Blank(s, ref i, o); Blank(s, ref i, o); continue; }
                o.Append('"');
                i++;
                return;
            }
            if (interpolated && c == '{')
            {
                if (i + 1 < s.Length && s[i + 1] == '{') { Blank(s, ref i, o); Blank(s, ref i, o); continue; }
                o.Append('{');
                i++;
                Code(s, ref i, o, closeOnBrace: true);
                if (i < s.Length) { o.Append('}'); i++; }
                continue;
            }
            if (c == '\n' && !verbatim) return;
            Blank(s, ref i, o);
        }
    }

    private static void CharLiteral(string s, ref int i, StringBuilder o)
    {
        o.Append('\'');
        i++;
        while (i < s.Length && s[i] != '\'' && s[i] != '\n')
        {
            if (s[i] == '\\') Blank(s, ref i, o);
            if (i < s.Length) Blank(s, ref i, o);
        }
        if (i < s.Length && s[i] == '\'') { o.Append('\''); i++; }
    }

    // Keeps line breaks, so offences still name the right line.
    private static void Blank(string s, ref int i, StringBuilder o)
    {
        o.Append(s[i] == '\n' ? '\n' : ' ');
        i++;
    }
}
