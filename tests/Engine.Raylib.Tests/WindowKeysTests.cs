/*
 * Checks that the window's keys reach their actions by two routes. In play, a backend fills the
 * raw input and the host is stepped; while a replay plays, WatcherKeys is polled by itself and
 * asked together with an action map. On both routes KeysTapped carries a key that went down and up
 * between polls, while Keys carries one that is down now. Either way a press must be reported once
 * and be gone at the next poll.
 */
using Strongbox.Engine.Input;
using Strongbox.Engine.Raylib.Input;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Raylib.Tests;

/// <summary>The window's own keys are actions like any other: bound in the map, and a tap inside one frame is not lost.</summary>
public class WindowKeysTests
{
    /// <summary>
    /// These are the default bindings, as neither test using the list binds anything first.
    /// </summary>
    public static TheoryData<Key, string> WindowKeys() => new()
    {
        { Key.F9, "SaveReplay" },
        { Key.F11, "Fullscreen" },
        { Key.F4, "WalkableMap" },
        { Key.F12, "Screenshot" },
        { Key.F3, "StatsOverlay" },
    };

    [Theory]
    [MemberData(nameof(WindowKeys))]
    public void A_tap_between_two_frames_presses_the_window_action_in_play(Key key, string action)
    {
        using var t = TestHost.ForScene(_ => { });
        var tapper = new Tapper();
        t.Host.Input.Backend = tapper;

        tapper.Next = key;
        t.Step();

        Assert.True(t.Host.Input.WasPressed(new ActionId(action)));
        // The tapper cleared its key after the first poll, so this step brings none and the press
        // must be gone.
        t.Step();
        Assert.False(t.Host.Input.WasPressed(new ActionId(action)));
    }

    [Theory]
    [MemberData(nameof(WindowKeys))]
    public void While_a_replay_plays_the_watchers_taps_and_presses_count_once(Key key, string action)
    {
        var map = new ActionMap();
        var id = new ActionId(action);
        var watcher = new WatcherKeys();

        // The key goes through tapped, untouched, down and still down, and the expected answers
        // are yes, no, yes, no.
        watcher.Poll(raw => raw.KeysTapped[(int)key] = true);
        Assert.True(watcher.WasPressed(map, id));
        watcher.Poll(_ => { });
        Assert.False(watcher.WasPressed(map, id));
        // No tap is set here: the press has to be seen from the key being down now and up at the
        // poll before.
        watcher.Poll(raw => raw.Keys[(int)key] = true);
        Assert.True(watcher.WasPressed(map, id));
        watcher.Poll(raw => raw.Keys[(int)key] = true);
        Assert.False(watcher.WasPressed(map, id), "a key held on is one press");
    }

    [Fact]
    public void The_watchers_keys_follow_the_players_bindings()
    {
        var map = new ActionMap();
        // Setting a binding replaces the default one, so F9 must stop working just as F8 must
        // start.
        map.Set(EngineActions.SaveReplay, pad: false, [InputCode.Of(Key.F8)]);
        var watcher = new WatcherKeys();

        watcher.Poll(raw => raw.KeysTapped[(int)Key.F9] = true);
        Assert.False(watcher.WasPressed(map, EngineActions.SaveReplay));
        watcher.Poll(raw => raw.KeysTapped[(int)Key.F8] = true);
        Assert.True(watcher.WasPressed(map, EngineActions.SaveReplay));
    }

    // A key pressed and let go between two polls: never seen held, only in the tapped list.
    private sealed class Tapper : IInputBackend
    {
        public Key? Next { get; set; }

        public void Poll(RawInput raw)
        {
            // With no key waiting the raw input is left alone. Clearing Next afterwards makes each
            // assignment worth one tap.
            if (Next is { } key) raw.KeysTapped[(int)key] = true;
            Next = null;
        }
    }
}
