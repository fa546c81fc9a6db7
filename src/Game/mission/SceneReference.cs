using System.Diagnostics.CodeAnalysis;
using Strongbox.Engine.Core;

namespace Strongbox.Game.Mission;

/// <summary>
/// Scene fields are filled in by the scene builders; a missing one stops the step that needs
/// it with a line that names the script, its object and the field.
/// </summary>
public static class SceneReference
{
    public static T Need<T>(this Component owner, [NotNull] T? value, string field) where T : class =>
        value is not null && (value is not EngineObject o || o.IsAlive)
            ? value
            : throw new InvalidOperationException($"{owner.GetType().Name} on '{owner.Name}' has no {field} set in the scene.");

    /// <summary>Entry <paramref name="index"/> of a scene array; an index past its end is a missing entry, said as such.</summary>
    public static T NeedAt<T>(this Component owner, T?[]? array, int index, string field) where T : class =>
        array is not null && index >= 0 && index < array.Length
            ? owner.Need(array[index], $"{field} {index}")
            : throw new InvalidOperationException($"{owner.GetType().Name} on '{owner.Name}' has no {field} {index} set in the scene (it holds {array?.Length ?? 0}).");
}
