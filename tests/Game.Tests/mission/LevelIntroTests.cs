/*
 * Builds a small scene by hand around one LevelIntro and follows it from its start to its removal
 * of itself. Load creates the scene, fills the fields the tests read and has to be called first in
 * a test. Mode 1 is put in the store by the constructor, before a scene exists.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Store;
using Strongbox.Engine.Testing;
using Strongbox.Game.Mission;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Mission;

public sealed class LevelIntroTests : GameTest
{
    private readonly MemorySettingsStore store = new();
    private WR_ObjectiveHandler objectives = null!;
    private Camera camera = null!;
    private GameObject dummy = null!;
    private TestHost host = null!;

    public LevelIntroTests() => store.SetInt(StoreKeys.Mode, 1);

    [Fact]
    public void The_intro_shows_its_objects_for_its_delay_then_restarts_the_objectives_and_removes_itself()
    {
        Load(delay: 3f);

        Assert.True(host.Get("ShotA").ActiveSelf && host.Get("ShotB").ActiveSelf);
        Assert.Equal(dummy.Transform.Rotation, camera.Transform.Rotation);
        Assert.Equal(4, objectives.Enemies);
        // Moves the count off its starting value, so that reading 4 again after the intro proves
        // the objectives were restarted.
        objectives.EnemyKilled();
        Assert.Equal(3, objectives.Enemies);

        // 2.9 s is just short of the 3 s delay, and the next 0.2 s carry the clock past it.
        host.RunFor(2.9f);
        Assert.True(host.Get("ShotA").ActiveSelf);
        host.RunFor(0.2f);

        Assert.False(host.Get("ShotA").ActiveSelf || host.Get("ShotB").ActiveSelf);
        Assert.Equal(4, objectives.Enemies);
        Assert.Null(host.Get("Intro").GetComponent<LevelIntro>());
    }

    [Fact]
    public void Frozen_time_holds_the_intro()
    {
        Load(delay: 3f);
        host.Host.Time.TimeScale = 0f;

        // Longer than the 3 s delay, so an intro that counted real time would be gone by now.
        host.RunFor(5f);

        Assert.True(host.Get("ShotA").ActiveSelf);
        Assert.NotNull(host.Get("Intro").GetComponent<LevelIntro>());
    }

    public override void Dispose()
    {
        // The host is still null if Load failed before returning one.
        host?.Dispose();
        base.Dispose();
    }

    private void Load(float delay)
    {
        host = GameTestHost.ForScene(scene =>
        {
            objectives = scene.Services.Add(scene.Create<WR_ObjectiveHandler>("Objectives"));
            objectives.Counter1 = [4];
            objectives.AllObjectives = [new Level { All = [new Objective { type = ObjectiveTypes.Kill }] }];
            camera = scene.Create("Camera").AddComponent<Camera>();
            dummy = scene.Create("CamDummie");
            // A rotation other than the identity, so a camera that matches it must have taken it
            // from the dummy.
            dummy.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0.2f, 0f);
            var shots = new[] { scene.Create("ShotA"), scene.Create("ShotB") };
            // Hidden beforehand, so finding them active after the load is the intro's doing.
            foreach (var shot in shots) shot.SetActive(false);
            var intro = scene.Create<LevelIntro>("Intro");
            intro.Cam = camera;
            intro.CamDummie = dummy;
            intro.DontRotate = true;
            intro.ToEnable = shots;
            intro.delay = delay;
        }, store);
    }
}
