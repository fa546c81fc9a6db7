using System.Numerics;
using Strongbox.Game.Autoplay;

namespace Strongbox.Game.Tests.Autoplay;

/// <summary>When the bot leading a hostage out goes back for them.</summary>
public sealed class HostageEscortTests
{
    private static readonly Vector3 Start = new(0f, 0f, 0f);

    /// <summary>The leader runs on along +Z at 7 m/s from a start with the hostage seen 2 m behind.</summary>
    private static Vector3 LeaderAfter(float seconds) => Start + new Vector3(0f, 0f, 7f * seconds);

    [Fact]
    public void A_hostage_seen_close_behind_is_not_gone_back_for_while_the_leader_runs_on_without_looking()
    {
        var escort = new HostageEscort();
        Assert.Null(escort.BackTo(Start, Start - new Vector3(0f, 0f, 2f), 0f));

        // 2 s later the leader is 16 m past where the hostage was seen; nothing says they fell behind.
        Assert.Null(escort.BackTo(LeaderAfter(2f), null, 2f));
    }

    [Fact]
    public void Not_seen_for_a_long_while_the_way_goes_back_to_where_the_hostage_was_last_seen()
    {
        var escort = new HostageEscort();
        var seen = Start - new Vector3(0f, 0f, 2f);
        escort.BackTo(Start, seen, 0f);

        Assert.Equal(seen, escort.BackTo(LeaderAfter(10f), null, 10f));
    }

    [Fact]
    public void A_hostage_seen_far_behind_is_gone_back_for_at_once_and_one_seen_close_again_is_left_to_follow()
    {
        var escort = new HostageEscort();
        var far = Start - new Vector3(0f, 0f, 15f);
        Assert.Equal(far, escort.BackTo(Start, far, 0f));

        // Back near them: seen 3 m off, they follow again.
        var near = far + new Vector3(0f, 0f, 1f);
        Assert.Null(escort.BackTo(near + new Vector3(0f, 0f, 3f), near, 2f));
        Assert.Null(escort.BackTo(near + new Vector3(0f, 0f, 20f), null, 4f));
    }

    [Fact]
    public void A_hostage_never_seen_since_the_load_is_not_gone_back_for()
    {
        var escort = new HostageEscort();
        escort.BackTo(Start, Start - new Vector3(0f, 0f, 2f), 0f);
        escort.Forget();

        Assert.Null(escort.BackTo(LeaderAfter(10f), null, 10f));
    }
}
