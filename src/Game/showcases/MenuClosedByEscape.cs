using Strongbox.Engine.Core;
using Strongbox.Engine.Input;

namespace Strongbox.Game.Showcases;

/// <summary>For a look at play after the options menu was opened with Tab and closed with Escape, pressed as keys.</summary>
public sealed class MenuClosedByEscape : Component
{
    public const int TabPoll = 20;
    public const int EscapePoll = 50;

    protected override void Start() =>
        Host.Input.Backend = new TimedKeyPresses(Host.Input.Backend, (TabPoll, Key.Tab), (EscapePoll, Key.Escape));
}
