using System.Collections.Concurrent;

namespace Strongbox.Engine.Core;

/// <summary>
/// Which per-frame callbacks a component type overrides, found once per type. A delegate made
/// from a virtual callback binds to the override the object really runs, so the test follows
/// the compiler's names and slots instead of looking methods up by name.
/// </summary>
internal static class CallbackTable
{
    private static readonly ConcurrentDictionary<Type, CallbackMask> masks = new();

    public static CallbackMask For(Component component) => masks.GetOrAdd(component.GetType(), static (_, c) => Compute(c), component);

    private static CallbackMask Compute(Component c)
    {
        var mask = CallbackMask.None;
        if (Overrides(c.FixedUpdate)) mask |= CallbackMask.FixedUpdate;
        if (Overrides(c.Update)) mask |= CallbackMask.Update;
        if (Overrides(c.LateUpdate)) mask |= CallbackMask.LateUpdate;
        if (Overrides(c.OnGUI)) mask |= CallbackMask.Gui;
        return mask;
    }

    private static bool Overrides(Action callback) => callback.Method.DeclaringType != typeof(Component);
}
