using System.Text.RegularExpressions;
using Strongbox.Engine.Input;

namespace Strongbox.Game.Tutorial;

/// <summary>
/// Texts that name controls: "{Reload}" becomes the keyboard or mouse input bound to the
/// action and "{Reload.Pad}" the gamepad one, so hints follow the player's bindings.
/// </summary>
public static partial class BindingText
{
    public static string Format(string template, ActionMap map)
    {
        var text = Token().Replace(template, m =>
        {
            if (map.Find(m.Groups[1].Value) is not { } action) return m.Value;
            var name = map.DisplayName(action, m.Groups[2].Success);
            // "Left mouse button" reads "the left mouse button" inside a sentence; keys keep their case.
            return name.StartsWith("Left ", StringComparison.Ordinal) || name.StartsWith("Right ", StringComparison.Ordinal) || name.StartsWith("Middle ", StringComparison.Ordinal)
                ? char.ToLowerInvariant(name[0]) + name[1..]
                : name;
        });
        return SentenceStart().Replace(text, m => m.Value.ToUpperInvariant());
    }

    [GeneratedRegex(@"\{(\w+?)(\.Pad)?\}")]
    private static partial Regex Token();

    [GeneratedRegex(@"(^|[.!?]\s+)\p{Ll}")]
    private static partial Regex SentenceStart();
}
