/*
 * Puts a PlayerBot at the controls of a small simulated scene, with scripted path services in
 * place of a navigation map, so each test decides what a search returns. Two tests get their scene
 * from Yard and judge the bot by how many searches it made and where the player stands. The third
 * builds a walled-in ledge and reads the bot's debug text. In each, one frame runs before the bot
 * becomes the input backend, so it takes over a scene already in play.
 */
using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Bot;
using Strongbox.ShooterKit.Minimap;
using Strongbox.ShooterKit.Player;

namespace Strongbox.ShooterKit.Tests.Bot;

/// <summary>How the bot's legs use the path service: a search that must wait, a level loaded afresh, a side step on a ledge.</summary>
public sealed class BotPathPlanningTests
{
    private static readonly Vector3 Goal = new(0f, 0f, 30f);

    /// <summary>Answers from a script, then with a straight walk; counts what it is asked.</summary>
    private sealed class ScriptedPaths(params BotPathAnswer[] first) : IBotPathfinder
    {
        private readonly Queue<BotPathAnswer> answers = new(first);

        public int Asked { get; private set; }

        public BotPathAnswer FindPath(Vector3 from, Vector3 to, List<Vector3> path)
        {
            // Counted before the answer is chosen, so refused searches count too.
            Asked++;
            // A scripted Found is used up but falls through to the straight walk, as an empty
            // queue does; any other answer returns with the path untouched. With NotYet twice,
            // searches 1 and 2 are refused and the third gets one corner, the goal.
            if (answers.TryDequeue(out var answer) && answer != BotPathAnswer.Found) return answer;
            path.Clear();
            path.Add(to);
            return BotPathAnswer.Found;
        }

        public bool TryNearestWalkable(Vector3 near, float within, out Vector3 onMap)
        {
            onMap = near;
            return true;
        }
    }

    private sealed class ReachGoal : IBotMission
    {
        public IReadOnlyList<Vector3> SearchPoints => [];

        public BotOrder NextOrder() => BotOrder.Reach(Goal);

        public bool TryGetMarker(out Vector3 point)
        {
            point = default;
            return false;
        }

        public bool EdgeWarningShown => false;

        public bool IsHostile(in MinimapBlip blip) => true;

        public bool HoldFire(Vector3 from, Vector3 to, float missRadius) => false;
    }

    /// <summary>
    /// The floor is 1 m thick and centred at y = -0.5, so its top lies at the player's starting
    /// height of 0. The caller owns the returned host and must dispose it.
    /// </summary>
    private static (TestHost Test, ScriptedPaths Paths) Yard(params BotPathAnswer[] answers)
    {
        var test = KitTestHost.ForScene(scene =>
        {
            var floor = scene.Create("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
            PlayerRigBuilder.Build(scene, Vector3.Zero);
        });
        test.Step();
        var paths = new ScriptedPaths(answers);
        test.Host.Input.Backend = new PlayerBot(test.Host, new ReachGoal(), paths);
        return (test, paths);
    }

    private static Vector3 PlayerAt(TestHost test) => test.Host.FindWithTag("Player")!.Transform.Position;

    [Fact]
    public void A_search_told_to_wait_is_asked_again_next_frame_and_the_bot_stands_until_it_has_a_way()
    {
        var (test, paths) = Yard(BotPathAnswer.NotYet, BotPathAnswer.NotYet);
        using var _ = test;

        test.Step();
        test.Step();
        // Two frames, two refusals: one search a frame, and no movement without a path.
        Assert.Equal(2, paths.Asked);
        Assert.Equal(0f, Vector3.Distance(PlayerAt(test), Vector3.Zero), 3);

        test.RunFor(1f);
        // The third search is the first to be answered, and its path serves the rest of the
        // second; searching every frame would push the count far past 3.
        Assert.Equal(3, paths.Asked);
        Assert.True(PlayerAt(test).Z > 1f, $"the bot did not set off once it had a way: {PlayerAt(test)}");
    }

    [Fact]
    public void A_path_planned_in_one_load_is_not_walked_in_the_next_even_under_the_same_scene_name()
    {
        var (test, paths) = Yard();
        using var _ = test;
        test.RunFor(0.3f);
        // One found path lasts all the frames of this run, so a further search below stands out.
        Assert.Equal(1, paths.Asked);

        // The same scene again, the player back on the same spot with the same goal: a retry.
        test.LoadScene("Fixture");
        test.Step();
        test.Step();

        // Spot and goal are unchanged, so the extra search shows that the load itself made the bot
        // drop its old path.
        Assert.Equal(2, paths.Asked);
    }

    /// <summary>Nothing to stand on past x = 0.5: a roof's edge on the bot's right.</summary>
    private sealed class LedgeOnTheRight : IBotPathfinder
    {
        public BotPathAnswer FindPath(Vector3 from, Vector3 to, List<Vector3> path)
        {
            path.Clear();
            path.Add(to);
            return BotPathAnswer.Found;
        }

        public bool TryNearestWalkable(Vector3 near, float within, out Vector3 onMap)
        {
            onMap = near;
            // Ground at x = 0.4, none at 0.5; the out value is set either way.
            return near.X < 0.5f;
        }
    }

    /// <summary>An enemy right there, and a hostage, say, always in the line of fire.</summary>
    private sealed class AlwaysHeld : StandInMission
    {
        /// <summary>
        /// No shot is ever allowed, which pushes the bot to step aside for another angle.
        /// </summary>
        public override bool HoldFire(Vector3 from, Vector3 to, float missRadius) => true;
    }

    [Fact]
    public void A_side_step_blocked_on_the_only_side_there_is_counts_as_a_stall_instead_of_restarting_every_other_frame()
    {
        using var test = KitTestHost.ForScene(scene =>
        {
            var floor = scene.Create("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
            var player = PlayerRigBuilder.Build(scene, Vector3.Zero);
            player.AddComponent<Minimap.Minimap>().Center = player.Transform;
            var dummy = scene.Create("Dummy");
            dummy.Transform.Position = new Vector3(0f, 0f, 1.2f);
            var body = dummy.AddComponent<BoxCollider>();
            body.Size = new Vector3(0.6f, 1.8f, 0.4f);
            body.Center = new Vector3(0f, 0.9f, 0f);
            dummy.AddComponent<MinimapMarker>();
            // The left, the only side with ground, is walled off close by.
            var wall = scene.Create("Wall");
            // Spans x = -1.0 to -0.8, leaving less than 0.8 m to the left of the start.
            wall.Transform.Position = new Vector3(-0.9f, 1.5f, 0f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 3f, 6f);
        });
        test.Step();
        var bot = new PlayerBot(test.Host, new AlwaysHeld(), new LedgeOnTheRight());
        test.Host.Input.Backend = bot;

        var stalled = false;
        for (var t = 0f; t < 4f && !stalled; t += TestHost.DefaultFrame)
        {
            test.Step();
            // A stall is read from the absence of this exact text, so Debug must keep its spelling
            // and both spaces.
            stalled = !bot.Debug.Contains(" stalls=0 ", StringComparison.Ordinal);
        }

        Assert.True(stalled, $"the bot never noticed it was stuck: {bot.Debug}");
        // -0.9 is the middle of the wall; a player beyond it has passed through.
        Assert.True(PlayerAt(test).X > -0.9f, $"the bot went through the wall to {PlayerAt(test)}");
    }
}
