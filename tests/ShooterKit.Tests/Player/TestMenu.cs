/*
 * A bare IPlayerMenu that stores its flag and draws nothing.
 */
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Player;

namespace Strongbox.ShooterKit.Tests.Player;

internal sealed class TestMenu : Component, IPlayerMenu
{
    public bool UseMainMenu { get; set; } = true;
}
