using System.Numerics;
using Strongbox.Game.Mission;

namespace Strongbox.Game.Gameplay;

/// <summary>
/// One mission of the gameplay scene: where it is played, what it asks and how long it may take.
/// Positions are relative to the level's zone.
/// </summary>
/// <param name="Enemies">Enemies of the first objective (the objective handler's counter).</param>
/// <param name="Objectives">In order; a kill objective after the first counts <paramref name="SecondWave"/> enemies.</param>
/// <param name="Extraction">Where a rescued hostage is led to.</param>
/// <param name="SpawnPoints">Where the first objective's enemies stand; the second wave stands at the first ones.</param>
public sealed record LevelPlacement(
    int Mode,
    int Index,
    Zone Zone,
    Vector3 Start,
    float StartYaw,
    int Enemies,
    int TimeLimit,
    ObjectiveTypes[] Objectives,
    Vector3[] SpawnPoints,
    int SecondWave,
    Vector3 SecurePoint,
    Vector3 KillZone,
    Vector3 KillZoneSize,
    Vector3 Extraction);
