using System.Numerics;
using Strongbox.ShooterKit.Bot;

namespace Strongbox.ShooterKit.Tests.Bot;

/// <summary>How the legs take the corners of a path.</summary>
public sealed class BotLegsTests
{
    /// <summary>Always the same two corners, whatever is asked.</summary>
    private sealed class FixedPath(params Vector3[] corners) : IBotPathfinder
    {
        public BotPathAnswer FindPath(Vector3 from, Vector3 to, List<Vector3> path)
        {
            path.Clear();
            path.AddRange(corners);
            return BotPathAnswer.Found;
        }

        public bool TryNearestWalkable(Vector3 near, float within, out Vector3 onMap)
        {
            onMap = near;
            return true;
        }
    }

    [Theory]
    [InlineData(3.3f, 0)] // up a flight: walk onto its first step before turning up it, not along its side
    [InlineData(-3f, 0)]  // down one: the same at its head
    [InlineData(0.2f, 1)] // on the flat a corner this near is cut, as anyone walks
    public void A_corner_is_cut_on_the_flat_but_walked_to_where_the_way_on_climbs(float riseAfter, int headFor)
    {
        // Beside the foot of a stair that runs up +X, 0.67 m from the corner on its first step.
        var at = new Vector3(0f, 0f, -0.6f);
        Vector3[] corners = [new(0.3f, 0.3f, 0f), new(5f, 0.3f + riseAfter, 0.4f)];
        var legs = new BotLegs();

        var direction = legs.Steer(at, corners[1], 0.5f, 1f / 60f, new FixedPath(corners));

        var expected = Vector3.Normalize((corners[headFor] - at) with { Y = 0f });
        Assert.True(Vector3.Dot(direction, expected) > 0.999f, $"headed {direction}, not for corner {headFor} ({expected})");
    }
}
