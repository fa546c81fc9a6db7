using System.Numerics;
using Strongbox.Game.Mission;

namespace Strongbox.Game.Content.Levels;

/// <summary>
/// Everything one (mode, level index) needs, positions in world coordinates: where the player
/// starts, who to fight and where they wait, what to do, how long it may take, whether the
/// player arrives by helicopter, and where cash and mission objects lie.
/// </summary>
public sealed record LevelRow(
    int Mode,
    int Index,
    Zone Zone,
    Vector3 Start,
    float StartYaw,
    int Enemies,
    Vector3[] EnemySpawns,
    ObjectiveGoal[] Objectives,
    int TimeLimit,
    bool HelicopterDrop,
    Vector3? HelicopterPosition,
    Vector3[] CashPickups,
    Vector3[] MissionObjects);
