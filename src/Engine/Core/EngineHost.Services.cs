namespace Strongbox.Engine.Core;

// Per-engine services for layers above the engine (the kit's hooks, the game's run state),
// so nothing process-wide leaks between two engines in one process.
public sealed partial class EngineHost
{
    /// <summary>What every scene of this host can reach: run state, store, analytics, the kit's shared parts.</summary>
    public ServiceRegistry Services { get; } = new("host");
}
