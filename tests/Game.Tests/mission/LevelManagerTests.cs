/*
 * Checks how WR_LevelManger sets a level up from the stored mode and the run's level index, then
 * how it types the mission statement and keeps the enemy counter. Load builds a bare scene whose
 * roots, markers and environments carry telling names, so a test can see which were chosen. Mode
 * and index are in place before the scene is built, because the manager picks the level from them.
 * The tests on text and counter then advance the host's clock and read the two text fields.
 */
using System.Numerics;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Store;
using Strongbox.Engine.Testing;
using Strongbox.Engine.UI;
using Strongbox.Game.Content.Sounds;
using Strongbox.Game.Mission;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Mission;

public sealed class LevelManagerTests : GameTest
{
    private static readonly string[] EnvironmentNames = ["GoldTrainEnv", "GangsterEnv", "TribalEnv", "StationEnv"];
    /// <summary>
    /// A fog colour that Load puts on the scene; finding it unchanged shows that the manager left
    /// the fog alone.
    /// </summary>
    private static readonly Color SceneFog = new(0.1f, 0.2f, 0.3f);

    private readonly MemorySettingsStore store = new();
    private WR_LevelManger manager = null!;
    private WR_ObjectiveHandler objectives = null!;
    private GameObject player = null!;
    private SkyMaterial sceneSky = null!;
    private TestHost host = null!;

    private string Typed => manager.missionText!.Value;

    /// <summary>
    /// The columns are mode, level index, index into EnvironmentNames, position, sky index, whether
    /// the manager sets the fog, and the statement. A null sky means the scene keeps its own. In
    /// mode 5 the setting varies by level: index 3 is the station and index 4 the tribal area, and
    /// level 30 still gets sky 2 while 31 keeps the scene's.
    /// </summary>
    public static TheoryData<int, int, int, float, float, float, int?, bool, string> Placements => new()
    {
        { 1, 0, 0, 0f, 0f, 0f, 0, true, MissionStatements.GoldTrainChase },
        { 1, 2, 0, 0f, 0f, 0f, 0, true, MissionStatements.HelicopterDrop },
        { 1, 14, 0, 0f, 0f, 0f, 0, true, MissionStatements.GoldTrainChase },
        { 2, 3, 1, 200f, 0f, 343f, 2, true, MissionStatements.GangsterZone },
        { 3, 9, 2, 1627f, 0f, 0f, 2, true, MissionStatements.TribalArea },
        { 4, 1, 3, 0f, 0f, -438f, 2, true, MissionStatements.TrainStation },
        { 5, 3, 3, 0f, 0f, -438f, 2, false, MissionStatements.TrainStation },
        { 5, 4, 2, 1627f, 0f, 0f, 2, false, MissionStatements.TribalArea },
        { 5, 29, 1, 200f, 0f, 343f, 2, false, MissionStatements.GangsterZone },
        { 5, 30, 3, 0f, 0f, -438f, 2, false, MissionStatements.TrainStation },
        { 5, 31, 1, 200f, 0f, 343f, null, false, MissionStatements.GangsterZone },
        { 5, 34, 1, 200f, 0f, 343f, null, false, MissionStatements.GangsterZone },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_mode_and_level_choose_environment_sky_fog_root_start_and_statement(
        int mode, int index, int environment, float x, float y, float z, int? sky, bool fogSet, string statement)
    {
        Load(mode, index);

        var placed = host.Get(EnvironmentNames[environment]);
        Assert.Equal(new Vector3(x, y, z), placed.Transform.Position);
        Assert.Equal(Quaternion.Identity, placed.Transform.Rotation);
        // Exactly one of the four environments may exist, so a second one placed by mistake fails
        // here.
        Assert.Single(EnvironmentNames, n => host.Find(n) is not null);
        // Compares instances, not contents: either the very material from the manager's array or
        // the one Load found on the scene.
        Assert.Same(sky is { } s ? manager.skyBox[s] : sceneSky, host.Host.RenderSettings.Sky);
        Assert.Equal(fogSet ? WR_LevelManger.FogColour : SceneFog, host.Host.RenderSettings.FogColor);

        var marker = host.Get(MarkerName(mode, index)).Transform;
        Assert.True(host.Get(RootName(mode, index)).ActiveSelf);
        Assert.Single(host.Host.FindAll<LevelRootMark>(includeInactive: true), r => r.GameObject.ActiveSelf);
        Assert.Equal(marker.Position, player.Transform.Position);
        Assert.Equal(marker.Rotation, player.Transform.Rotation);

        Assert.Equal(statement, manager.missionStatement);
        Assert.True(host.Logged("Level is " + index));
    }

    [Fact]
    public void A_mode_outside_one_to_five_sets_nothing_up_but_still_counts_enemies()
    {
        // Index 1 is valid in each real mode, so the mode alone is what stops the set-up here.
        Load(0, 1);

        host.RunFor(2f);

        Assert.All(EnvironmentNames, n => Assert.Null(host.Find(n)));
        Assert.DoesNotContain(host.Host.FindAll<LevelRootMark>(includeInactive: true), r => r.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, player.Transform.Position);
        Assert.Null(manager.missionStatement);
        Assert.Equal("", Typed);
        Assert.Equal("10 / 10", manager.texttarget!.Value);
    }

    [Fact]
    public void A_level_past_the_arrays_places_the_environment_only_says_so_and_keeps_the_scene_statement()
    {
        // Mode 2 has 15 roots with indices 0 to 14, so 15 is the first one past the end.
        Load(2, 15, sceneStatement: "Scene briefing");

        Assert.NotNull(host.Find("GangsterEnv"));
        Assert.Equal(Vector3.Zero, player.Transform.Position);
        Assert.Contains(host.LogLines, l => l.Contains("WR_LevelManger on 'LevelManager': no level 15 in this mode (it has 15)"));
        Assert.DoesNotContain(host.LogLines, l => l.Contains("IndexOutOfRangeException"));
        Assert.Equal("Scene briefing", manager.missionStatement);
        // The first letter is due at about 0.5 s and the second some 0.2 s later, so one letter is
        // showing at 0.55 s.
        host.RunFor(0.55f);
        Assert.Equal("S", Typed);
    }

    [Fact]
    public void The_statement_types_at_real_time_pace_while_time_is_frozen_and_stops_at_the_fifth_letter()
    {
        Load(1, 0);
        // With game time stopped, any letter that appears must be paced by real time.
        host.Host.Time.TimeScale = 0f;

        host.RunUntil(() => Typed.Length == 1, 1f);
        Assert.InRange(host.Host.Time.RealTimeSinceStart, 0.49f, 0.54f);
        host.RunUntil(() => Typed.Length == 5, 2f);
        // Four more letters, each one frame plus 0.2 s after the previous one.
        Assert.InRange(host.Host.Time.RealTimeSinceStart, 0.5f + 4 * 0.2167f - 0.02f, 0.5f + 4 * 0.2167f + 0.05f);

        manager.stoptext = true;
        // Long enough for about 13 more letters, so typing that ignored the flag would show.
        host.RunFor(3f);

        Assert.Equal("Chase", Typed);
        Assert.Equal(5, manager.LettersTyped);
        // One key stroke is heard per letter, so the sound has to stop together with the text.
        Assert.Equal(5, host.Audio.CountPlayed(GameSounds.KeyStroke.Name));
    }

    [Fact]
    public void Stopping_before_the_first_letter_types_nothing()
    {
        Load(3, 0);
        // Still inside the half second before the first letter, so the flag has to be honoured
        // during that opening wait as well.
        host.RunFor(0.3f);

        manager.stoptext = true;
        host.RunFor(3f);

        Assert.Equal("", Typed);
    }

    [Fact]
    public void The_enemy_counter_keeps_the_total_captured_on_the_first_frame()
    {
        Load(4, 0);

        // The total is captured in this step, so the drop to 7 has to come after it. From then on
        // the left figure follows the handler and the right one stays at 10.
        host.Step();
        Assert.Equal("10 / 10", manager.texttarget!.Value);
        objectives.Enemies = 7;
        host.Step();

        Assert.Equal("7 / 10", manager.texttarget.Value);
    }

    [Fact]
    public void Without_an_objective_handler_the_counter_is_skipped_with_one_line()
    {
        Load(1, 0);
        host.Host.Destroy(objectives.GameObject);

        // One second covers many frames, so a line logged on each of them would fail the Single
        // check.
        host.RunFor(1f);

        Assert.Single(host.LogLines, l => l.Contains("no objective handler"));
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("Exception"));
    }

    public override void Dispose()
    {
        host?.Dispose();
        base.Dispose();
    }

    private static string RootName(int mode, int index) => $"Root{mode}-{index}";

    private static string MarkerName(int mode, int index) => $"Marker{mode}-{index}";

    /// <summary>
    /// Stores the mode, puts the index in the run, and only then builds the scene. A null
    /// sceneStatement leaves the manager without a text of its own, so a statement seen later was
    /// chosen by mode and level.
    /// </summary>
    private void Load(int mode, int index, string? sceneStatement = null)
    {
        store.SetInt(StoreKeys.Mode, mode);
        var run = new TestRun();
        run.Scripts.CurrLevelIndex = index;
        host = GameTestHost.ForScene(run: run, build: scene =>
        {
            scene.Render.FogColor = SceneFog;
            // Kept so that a test can tell the untouched sky from a replaced one by reference.
            sceneSky = scene.Render.Sky!;
            objectives = scene.Services.Add(scene.Create<WR_ObjectiveHandler>("Objectives"));
            objectives.Enemies = 10;
            player = scene.Create("Player");
            manager = scene.Services.Add(scene.Create<WR_LevelManger>("LevelManager"));
            manager.GameObject.AddComponent<AudioSource>();
            manager.keyStroke = GameSounds.KeyStroke;
            manager.missionStatement = sceneStatement;
            // Each template creates an empty object under its environment's name when it is used,
            // so finding that name in the scene shows that it was placed.
            manager.Enviroments = EnvironmentNames.Select(n => new ObjectTemplate(n, h => h.CreateObject(n))).ToArray();
            manager.skyBox = [new SkyMaterial { Name = "Sky0" }, new SkyMaterial { Name = "Sky1" }, new SkyMaterial { Name = "Sky2" }];
            // The sizes 15, 15, 10, 10 and 35 set the valid level range of each mode. The marker
            // arrays below need the same sizes, because one index selects from both.
            manager.ActiveLevels1 = Roots(scene, 1, 15);
            manager.ActiveLevels2 = Roots(scene, 2, 15);
            manager.ActiveLevels3 = Roots(scene, 3, 10);
            manager.ActiveLevels4 = Roots(scene, 4, 10);
            manager.ActiveLevelsMix = Roots(scene, 5, 35);
            manager.PlayerposMode1 = Markers(scene, 1, 15);
            manager.PlayerposMode2 = Markers(scene, 2, 15);
            manager.PlayerposMode3 = Markers(scene, 3, 10);
            manager.PlayerposMode4 = Markers(scene, 4, 10);
            manager.PlayerposModeMix = Markers(scene, 5, 35);
            manager.fpsPlayer = player;
            manager.missionText = scene.Create("MissionText").AddComponent<Text>();
            manager.texttarget = scene.Create("EnemyCounter").AddComponent<Text>();
        }, store: store);
    }

    private static GameObject[] Roots(Scene scene, int mode, int count) => Enumerable.Range(0, count).Select(i =>
    {
        var root = scene.Create(RootName(mode, i));
        // Lets a test find the roots by type, inactive ones too, and count how many are switched
        // on.
        root.AddComponent<LevelRootMark>();
        // Roots start inactive, so one that is found active was switched on by the manager.
        root.SetActive(false);
        return root;
    }).ToArray();

    private static GameObject[] Markers(Scene scene, int mode, int count) => Enumerable.Range(0, count).Select(i =>
    {
        var marker = scene.Create(MarkerName(mode, i));
        // Gives each marker a place of its own: mode 2, level 3 lies at (20, 1, 3) with a yaw of
        // 0.3. The height of 1 keeps all of them off the origin, where an unplaced player stays.
        marker.Transform.Position = new Vector3(mode * 10f, 1f, i);
        marker.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i * 0.1f, 0f, 0f);
        return marker;
    }).ToArray();
}
