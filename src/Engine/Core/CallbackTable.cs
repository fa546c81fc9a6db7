/*
 * Finds by reflection which per-frame callbacks a component type overrides, and caches the
 * resulting mask per type so the lookup cost is not paid again.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Strongbox.Engine.Core;

internal static class CallbackTable
{
    private static readonly ConcurrentDictionary<Type, CallbackMask> masks = new();

    public static CallbackMask For(Type type) => masks.GetOrAdd(type, Compute);

    private static CallbackMask Compute(Type type)
    {
        var mask = CallbackMask.None;
        if (Overrides(type, "FixedUpdate")) mask |= CallbackMask.FixedUpdate;
        if (Overrides(type, "Update")) mask |= CallbackMask.Update;
        if (Overrides(type, "LateUpdate")) mask |= CallbackMask.LateUpdate;
        if (Overrides(type, "OnGUI")) mask |= CallbackMask.Gui;
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override inherited from an intermediate base class counts too, since its declaring
        // type is that class; only Component's own empty method is rejected.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
