namespace Strongbox.Game.Outcome;

/// <summary>The coins a won mission is worth and how they join the balance.</summary>
public static class MissionScore
{
    /// <summary>
    /// Seconds left times the player's health, divided by 5, truncated toward zero. A countdown
    /// that has just run past zero, or health that is not a number, is worth nothing rather than
    /// taking coins away; an absurd product stops at the largest balance the store can hold.
    /// </summary>
    public static int Compute(float remainingTime, float health)
    {
        var raw = remainingTime * health / 5f;
        if (!float.IsFinite(raw) || raw <= 0f) return 0;
        return raw >= int.MaxValue ? int.MaxValue : (int)raw;
    }
}
