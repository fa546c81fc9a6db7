using Strongbox.Engine.Store;

namespace Strongbox.Game.State;

/// <summary>
/// The one way the coin balance changes. Every payout, reward, pickup and purchase goes
/// through here, so the balance neither wraps past the largest integer nor drops below zero.
/// </summary>
public static class Coins
{
    /// <summary>The balance after adding <paramref name="amount"/> (negative to spend), held to 0..<see cref="int.MaxValue"/>.</summary>
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0L, int.MaxValue);

    /// <summary>Adds to the stored "LevelScore" and returns the new balance.</summary>
    public static int AddToStore(ISettingsStore store, int amount)
    {
        var balance = Add(store.GetInt(StoreKeys.LevelScore), amount);
        store.SetInt(StoreKeys.LevelScore, balance);
        return balance;
    }
}
