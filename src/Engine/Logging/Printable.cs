using System.Globalization;
using System.Text;

namespace Strongbox.Engine.Logging;

/// <summary>
/// Text from outside the game (a stored value, a command-line argument, a file's contents) as it
/// may be shown in the terminal or the log: control characters appear as escapes (<c>\x1B</c>),
/// so the text cannot move the cursor, recolour or retitle the terminal, and a long text is cut
/// to <see cref="MaxLength"/> characters with its full length named, so one value cannot flood it.
/// </summary>
public static class Printable
{
    public const int MaxLength = 200;

    /// <summary>The value escaped and cut; null shows as nothing.</summary>
    public static string Of(string? text)
    {
        if (text is null) return "";
        if (text.Length <= MaxLength && Clean(text, keepLineBreaks: false)) return text;
        var shown = new StringBuilder(MaxLength + 32);
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            var pair = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            var piece = Needs(c, keepLineBreaks: false) ? Escape(c) : text.Substring(i, pair ? 2 : 1);
            if (shown.Length + piece.Length > MaxLength) break;
            shown.Append(piece);
            i += pair ? 2 : 1;
        }

        if (i < text.Length) shown.Append(CultureInfo.InvariantCulture, $"... ({text.Length} characters)");
        return shown.ToString();
    }

    /// <summary>
    /// A whole log line with its control characters escaped and its line breaks and tabs kept
    /// (an exception's stack spans lines); nothing is cut, the values in it were cut already.
    /// </summary>
    public static string Line(string line)
    {
        if (Clean(line, keepLineBreaks: true)) return line;
        var shown = new StringBuilder(line.Length + 16);
        foreach (var c in line) shown.Append(Needs(c, keepLineBreaks: true) ? Escape(c) : c);
        return shown.ToString();
    }

    private static bool Clean(string text, bool keepLineBreaks)
    {
        foreach (var c in text)
            if (Needs(c, keepLineBreaks)) return false;
        return true;
    }

    // C0, DEL and C1 controls drive terminals; the line separators and the direction overrides
    // change how the rest of a line reads.
    private static bool Needs(char c, bool keepLineBreaks) =>
        char.IsControl(c) ? !(keepLineBreaks && c is '\n' or '\t')
            : c is '\u2028' or '\u2029' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    private static string Escape(char c) => c < 0x100
        ? "\\x" + ((int)c).ToString("X2", CultureInfo.InvariantCulture)
        : "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture);
}
