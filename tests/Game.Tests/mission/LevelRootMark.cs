using Strongbox.Engine.Core;

namespace Strongbox.Game.Tests.Mission;

/// <summary>Marks a fixture's level roots so a test can find them all.</summary>
public sealed class LevelRootMark : Component;
