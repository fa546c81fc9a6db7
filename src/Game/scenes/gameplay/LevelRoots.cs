using Strongbox.Engine.Core;

namespace Strongbox.Game.Scenes.Gameplay;

/// <summary>One mode's level roots and start markers, by level index.</summary>
public sealed record LevelRoots(GameObject[] Roots, GameObject[] Markers);
