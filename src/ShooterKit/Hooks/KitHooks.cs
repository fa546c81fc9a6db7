using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Hooks;

/// <summary>
/// Points where a game adds its own rules to the kit. One set per engine; the kit raises
/// each event at the moment its name says, and a throwing handler is logged, never fatal.
/// </summary>
public sealed class KitHooks
{
    public static KitHooks For(EngineHost host) => host.GetService<KitHooks>();

    internal static void Raise(EngineHost host, Action? handler, string name)
    {
        if (handler is null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception ex) { host.Log.Exception(ex, $"kit hook {name}"); }
        }
    }

    internal static void Raise<T>(EngineHost host, Action<T>? handler, T arg, string name)
    {
        if (handler is null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action<T>)d)(arg); }
            catch (Exception ex) { host.Log.Exception(ex, $"kit hook {name}"); }
        }
    }

    internal static void Raise<T1, T2>(EngineHost host, Action<T1, T2>? handler, T1 a, T2 b, string name)
    {
        if (handler is null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action<T1, T2>)d)(a, b); }
            catch (Exception ex) { host.Log.Exception(ex, $"kit hook {name}"); }
        }
    }
}
