using Strongbox.Engine.Core;
using Strongbox.Game.Gameplay.Hud;
using Strongbox.Game.Mission;
using Strongbox.Game.Scenes;
using Strongbox.Game.Showcases;
using Strongbox.Game.Training;

namespace Strongbox.Game.Gameplay;

/// <summary>One mode's level roots and start markers, by level index.</summary>
public sealed record LevelRoots(GameObject[] Roots, GameObject[] Markers);
