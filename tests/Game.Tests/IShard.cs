namespace Strongbox.Game.Tests;

/// <summary>
/// One of several classes a long table of cases is dealt to: xunit runs test classes side by
/// side but the rows of one class one after another, so the slowest tables are split.
/// </summary>
public interface IShard
{
    static abstract int Index { get; }

    static abstract int Count { get; }
}
