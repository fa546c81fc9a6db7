namespace Strongbox.Game.State;

/// <summary>
/// What one scene tells the next within a run. Never saved; every field starts at 0 or false
/// and keeps its value across scene loads until written again. One per engine, in its
/// registry: scripts resolve it when they wake, so two engines never share a run.
/// </summary>
public sealed class GlobalScripts
{
    /// <summary>0-based level index within the current mode.</summary>
    public int CurrLevelIndex;

    /// <summary>Level number reported to analytics; never wrapped.</summary>
    public int CurrLevelIndex1;

    /// <summary>Starting weapon slot: 2 pistol, 3 shotgun, 5 AK47, 6 M4, 7 sniper rifle.</summary>
    public int weaponIndex;

    /// <summary>Player hit points after the latest hit; the success score uses it.</summary>
    public float remaingHealth;

    public int headShotcounter;

    public int enemyKillcounter;

    /// <summary>The weapon shop was opened to look and buy only.</summary>
    public bool store;

    /// <summary>Nothing sets it true; the loading bar therefore never waits for a play button.</summary>
    public bool playClick;

    /// <summary>A head-shot kill whose notice has not been shown yet.</summary>
    public bool headShot;
}
