namespace Strongbox.Game.Mission;

/// <summary>What an objective asks of the player; the values are part of the level data.</summary>
public enum ObjectiveTypes
{
    /// <summary>Met only when a scene event reports progress.</summary>
    Secure = 0,

    /// <summary>Met when its enemy count reaches zero; a progress report meets it too.</summary>
    Kill = 1,

    /// <summary>Met only when a scene event reports progress.</summary>
    Rescue = 2,
}
