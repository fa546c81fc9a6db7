using System.Reflection;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests;

/// <summary>
/// Puts every process-wide value of the game back to its start-of-process state: each
/// writable public static field of the game assembly (GlobalScripts, singletons, flags) goes
/// to its default and the analytics gateway is disconnected.
/// </summary>
public static class GameStatics
{
    private static readonly FieldInfo[] Fields = typeof(GlobalScripts).Assembly.GetTypes()
        .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
        .Where(f => !f.IsInitOnly && !f.IsLiteral && !f.DeclaringType!.ContainsGenericParameters)
        .ToArray();

    public static void Reset()
    {
        foreach (var field in Fields)
        {
            field.SetValue(null, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
        }
        CustomAnalytics.Reset();
    }
}
