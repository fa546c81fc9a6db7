using Strongbox.Engine.Input;

namespace Strongbox.Game.Showcases;

/// <summary>
/// A device stand-in for a showcase: in front of whatever devices there are, it holds each
/// listed key down for one poll at its poll number, as a person's quick press would.
/// </summary>
public sealed class TimedKeyPresses(IInputBackend? person, params (int Poll, Key Key)[] presses) : IInputBackend
{
    private int polls;

    public void Poll(RawInput raw)
    {
        person?.Poll(raw);
        polls++;
        foreach (var (poll, key) in presses)
            if (poll == polls) raw.Keys[(int)key] = true;
    }
}
