namespace Strongbox.Game.Tests;

public static class Shard
{
    /// <summary>Whether the case at <paramref name="position"/> of a table falls to <typeparamref name="T"/>.</summary>
    public static bool Takes<T>(int position) where T : IShard => position % T.Count == T.Index;
}
