namespace Strongbox.Engine.Core;

/// <summary>
/// Base of everything the engine can destroy. A destroyed object stays reachable through old
/// references but reports <see cref="IsAlive"/> false; check it with <see cref="ObjectExtensions.Exists"/>.
/// </summary>
public abstract class EngineObject
{
    public bool IsAlive { get; internal set; } = true;
}
