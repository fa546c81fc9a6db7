namespace Strongbox.Game.Tests;

/// <summary>Base for game tests: statics are reset before and after each test.</summary>
public abstract class GameTest : IDisposable
{
    protected GameTest() => GameStatics.Reset();

    public virtual void Dispose()
    {
        GameStatics.Reset();
        GC.SuppressFinalize(this);
    }
}
