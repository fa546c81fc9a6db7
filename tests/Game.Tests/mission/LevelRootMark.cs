using Strongbox.Engine.Core;
using Strongbox.Game.Tests;

namespace Strongbox.Game.Tests.Mission;

/// <summary>Marks a fixture's level roots so a test can find them all.</summary>
public sealed class LevelRootMark : Component;
