/*
 * Checks the hash of engine state that a replay is compared by, which is split into named parts.
 * Most tests load the Yard scene through Host, compute the hash, change something and compare
 * again: Differences names the parts that disagree, while Combined sums up the whole in one value.
 * Others build a StateHash from hand-picked parts, or use Alone to get the value a part should
 * have from a new hasher.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Replay;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Tests.Replay;

/// <summary>Every part of the state hash counts, and a mismatch names exactly the parts that differ.</summary>
public sealed class StateHashTests
{
    public enum Change { TimeScale, FrameTime, RandomDraw, Reseed, StoredValue, StoredKind, WalkerMoved, WalkerTurned, ChildMoved, ObjectSwitchedOff, GamePart }

    [Theory]
    [InlineData(Change.TimeScale, "clocks")]
    [InlineData(Change.RandomDraw, "random")]
    [InlineData(Change.Reseed, "random")]
    [InlineData(Change.StoredValue, "store")]
    [InlineData(Change.StoredKind, "store")]
    [InlineData(Change.WalkerMoved, "positions")]
    [InlineData(Change.WalkerTurned, "positions")]
    [InlineData(Change.ChildMoved, "positions")]
    [InlineData(Change.ObjectSwitchedOff, "positions")]
    [InlineData(Change.GamePart, "health")]
    public void One_change_shows_in_its_own_part_and_no_other(Change change, string part)
    {
        var health = 100f;
        var host = Host();
        // The lambda reads the local variable at each Compute, so setting health to 99.5 later
        // shows up in the second hash.
        host.StateHash.Add("health", h => h.Add(health));
        var walker = host.Find("Walker")!;
        // The child is made before the first hash, so that its creation does not count as a
        // change.
        var child = walker.Scene!.Create("Holster", walker.Transform);
        var before = host.StateHash.Compute(host);

        switch (change)
        {
            case Change.TimeScale: host.Time.TimeScale = 0.5f; break;
            case Change.RandomDraw: _ = host.Random.Value; break;
            // The number of draws stays the same, so the seed itself has to be part of the hash.
            case Change.Reseed: host.Random.Restore(host.Random.Seed + 1, host.Random.Draws); break;
            case Change.StoredValue: host.Store.SetInt("Clicks", 1); break;
            // Both entries hold zero and differ only in type. The first hash is taken again after
            // the integer is stored, or the new key alone would explain the difference.
            case Change.StoredKind:
                host.Store.SetInt("Mode", 0);
                before = host.StateHash.Compute(host);
                host.Store.SetFloat("Mode", 0f);
                break;
            case Change.WalkerMoved: walker.Transform.Position += new Vector3(0f, 0f, 1e-3f); break;
            // Turns the walker by 0.01 radians on the spot, so rotation has to count even where
            // the position is unchanged.
            case Change.WalkerTurned: walker.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.01f); break;
            case Change.ChildMoved: child.Transform.LocalPosition = new Vector3(0.2f, 0f, 0f); break;
            case Change.ObjectSwitchedOff: child.SetActive(false); break;
            case Change.GamePart: health = 99.5f; break;
        }
        var after = host.StateHash.Compute(host);

        Assert.Equal([part], after.Differences(before));
        Assert.NotEqual(before.Combined, after.Combined);
    }

    [Fact]
    public void Dropping_any_part_changes_the_hash_and_is_named_as_a_difference()
    {
        var host = Host();
        host.StateHash.Add("health", h => h.Add(100f));
        var whole = host.StateHash.Compute(host);
        // The engine's four parts come first, then the game's in the order they were added.
        Assert.Equal(["clocks", "random", "store", "positions", "health"], whole.Sections.Select(s => s.Key));

        foreach (var (name, _) in whole.Sections)
        {
            var dropped = new StateHash(whole.Sections.Where(s => s.Key != name).ToList());
            Assert.NotEqual(whole.Combined, dropped.Combined);
            // Asked from both sides, because a part may be missing from either hash and must be
            // named both times.
            Assert.Equal([name], whole.Differences(dropped));
            Assert.Equal([name], dropped.Differences(whole));
        }
    }

    [Fact]
    public void A_refilled_hash_carries_nothing_over_from_its_last_fill()
    {
        var host = Host();
        var ready = false;
        // On the first fill this part adds 7 and then throws, leaving a half-done value that must
        // not leak into health, the next part, or into the second fill.
        host.StateHash.Add("flaky", h =>
        {
            h.Add(7);
            if (!ready) throw new InvalidOperationException("not ready");
        });
        host.StateHash.Add("health", h => h.Add(100f));
        var buffer = StateHash.Buffer();
        host.StateHash.Compute(host, buffer);
        // Read now, because the next Compute fills the same buffer again.
        var healthAfterAFailure = buffer.Find("health");

        ready = true;
        // Changes the positions part, so a value left over from the first fill would show up
        // against the fresh hash at the end.
        host.Find("Walker")!.Transform.Position += new Vector3(1f, 0f, 0f);
        host.StateHash.Compute(host, buffer);

        Assert.Equal(["clocks", "random", "store", "positions", "flaky", "health"], buffer.Sections.Select(s => s.Key));
        Assert.Equal(Alone(h => h.Add(100f)), healthAfterAFailure);
        Assert.Equal(Alone(h => h.Add(100f)), buffer.Find("health"));
        Assert.Equal(Alone(h => h.Add(7)), buffer.Find("flaky"));
        Assert.Empty(host.StateHash.Compute(host).Differences(buffer));
    }

    private static ulong Alone(Action<StateHasher> write)
    {
        var h = new StateHasher();
        write(h);
        return h.Value;
    }

    [Fact]
    public void The_same_values_under_other_names_or_in_swapped_parts_do_not_hash_alike()
    {
        // The three hold the same numbers, so a plain sum gives 3 each time; names and their
        // pairing with values have to count.
        var a = new StateHash([new("clocks", 1UL), new("random", 2UL)]);
        var renamed = new StateHash([new("clocks", 1UL), new("randoms", 2UL)]);
        var swapped = new StateHash([new("clocks", 2UL), new("random", 1UL)]);

        Assert.NotEqual(a.Combined, renamed.Combined);
        Assert.NotEqual(a.Combined, swapped.Combined);
        Assert.Equal(["clocks", "random"], a.Differences(swapped));
    }

    [Fact]
    public void A_game_part_that_throws_is_logged_and_hashed_as_failed_without_stopping_the_others()
    {
        var sink = new MemoryLogSink();
        var host = Host(sink);
        host.StateHash.Add("health", _ => throw new InvalidOperationException("no player"));

        var hash = host.StateHash.Compute(host);

        // Four engine parts plus health: the failed part keeps its place.
        Assert.Equal(5, hash.Sections.Count);
        var failed = new StateHasher();
        failed.Add("failed");
        // A failed part gets the hash of the word "failed", a fixed value that does not depend on
        // the exception.
        Assert.Equal(failed.Value, hash.Find("health"));
        Assert.Contains(sink.Lines, l => l.Contains("state hash part 'health'") && l.Contains("no player"));
    }

    /// <summary>
    /// Loads the scene because the walker exists only after that. No frame is played, so nothing
    /// moves between two hashes except what a test changes.
    /// </summary>
    private static EngineHost Host(MemoryLogSink? sink = null)
    {
        var host = ReplayScenes.Host(new MemorySettingsStore(), sink ?? new MemoryLogSink());
        host.LoadSceneNow("Yard");
        return host;
    }
}
