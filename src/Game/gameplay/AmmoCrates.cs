using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Navigation;
using Strongbox.Game.Content.Props;

namespace Strongbox.Game.Gameplay;

/// <summary>
/// Ammunition crates on the way through a crowded level: spread along the walk from the start
/// to the farthest enemy post, the one route every such level makes the player take. They are
/// set down once the level's walkable map exists, on cells of it, so each one can be walked to.
/// </summary>
public sealed class AmmoCrates : Component
{
    /// <summary>Levels with more enemies than this get crates.</summary>
    public const int EnemiesWithoutCrates = 8;

    /// <summary>How far a crate may be moved to land on a walkable cell.</summary>
    private const float SnapMetres = 1.5f;

    /// <summary>Where the player starts and where the enemies wait, relative to the level.</summary>
    public Vector3 PlayerStart;
    public Vector3[] Posts = [];
    public int Count;

    /// <summary>The crates set down, once the map was there.</summary>
    public List<GameObject> Placed { get; } = new();

    public bool Done { get; private set; }

    /// <summary>One crate for a level just past the limit, two from twelve enemies on.</summary>
    public static int CratesFor(int enemies) => enemies <= EnemiesWithoutCrates ? 0 : enemies < 12 ? 1 : 2;

    /// <summary>Gives a level's root its crates when it has enough enemies to need them.</summary>
    public static void AddTo(GameObject root, LevelPlacement plan)
    {
        var count = CratesFor(plan.Enemies);
        if (count == 0) return;
        var crates = root.AddComponent<AmmoCrates>();
        crates.PlayerStart = plan.Start;
        crates.Posts = plan.SpawnPoints;
        crates.Count = count;
    }

    // The level manager builds the map in its own start, after this level woke; the first frame has it.
    protected override void Update()
    {
        if (Done) return;
        if (Host.Navigation.MapFor(WalkerProfile.Standard) is not { } map) return;
        Done = true;
        Place(map);
    }

    private void Place(NavMap map)
    {
        var origin = Transform.Position;
        var start = origin + PlayerStart;
        var longest = 0f;
        List<Vector3>? route = null;
        var walk = new List<Vector3>();
        foreach (var post in Posts)
        {
            if (!map.TryFindPath(start, origin + post, walk)) continue;
            var length = Length(walk);
            if (length <= longest) continue;
            longest = length;
            (route, walk) = (walk, route ?? new List<Vector3>());
        }
        if (route is null)
        {
            Log.Write($"{nameof(AmmoCrates)} on '{Name}': no walk leads from the start to any enemy post; the level has no crates.");
            return;
        }
        for (var k = 1; k <= Count; k++)
        {
            var along = PointAlong(route, longest * k / (Count + 1));
            if (!map.TryNearestWalkable(along, SnapMetres, out var spot)) continue;
            var crate = Instantiate(AmmoCrateProp.Template, spot, Rotations.FromEuler(0f, 15f + 40f * k, 0f));
            crate.Transform.SetParent(Transform, keepWorldPose: true);
            Placed.Add(crate);
        }
    }

    private static float Length(List<Vector3> corners)
    {
        var total = 0f;
        for (var i = 1; i < corners.Count; i++) total += Vector3.Distance(corners[i - 1], corners[i]);
        return total;
    }

    private static Vector3 PointAlong(List<Vector3> corners, float distance)
    {
        for (var i = 1; i < corners.Count; i++)
        {
            var leg = Vector3.Distance(corners[i - 1], corners[i]);
            if (distance <= leg && leg > 0f) return ExactMath.Lerp(corners[i - 1], corners[i], distance / leg);
            distance -= leg;
        }
        return corners[^1];
    }
}
