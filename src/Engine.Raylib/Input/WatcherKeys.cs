using Strongbox.Engine.Input;

namespace Strongbox.Engine.Raylib.Input;

/// <summary>
/// The keys of whoever watches a replay. The input system plays the recording then, so the
/// window's own actions are read here from the keyboard, through the same bindings and with a
/// tap shorter than a frame still counted, as in play.
/// </summary>
public sealed class WatcherKeys
{
    private RawInput now = new();
    private RawInput before = new();

    /// <summary>Takes this frame's keys; <paramref name="poll"/> fills them, the window's keyboard by default.</summary>
    public void Poll(Action<RawInput>? poll = null)
    {
        (before, now) = (now, before);
        now.Clear();
        (poll ?? RaylibInputBackend.PollKeys)(now);
    }

    public bool WasPressed(ActionMap map, ActionId action)
    {
        foreach (var key in map.For(action).Keys)
        {
            var k = (int)key;
            if (now.KeysTapped[k] || (now.Keys[k] && !before.Keys[k])) return true;
        }
        return false;
    }
}
