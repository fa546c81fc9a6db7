namespace Strongbox.Game.Tests;

/// <summary>Base for game tests: each owns its host and run state, so there is nothing to reset between them.</summary>
public abstract class GameTest : IDisposable
{
    public virtual void Dispose() => GC.SuppressFinalize(this);
}
