/*
 * Checks small behaviours in the real scenes: the splash bar, the cursor, ad requests, the gun's
 * visibility, the hostage marker and the climb colliders. A test first writes the mode and
 * tutorial flag to the store and the level index to the run, then opens the scene, because the
 * scene is loaded with those values in place. Ad requests are checked through the host's log
 * lines, while the other behaviours are read from the scene's objects. Most tests check the state
 * before the trigger as well as after it, so that a pass shows the trigger made the change.
 */
using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.Engine.UI;
using Strongbox.Game.Mission;
using Strongbox.Game.Outcome;
using Strongbox.Game.Setpieces;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.Game.Tests.Frontend;

/// <summary>The small scene behaviours and the ad placements at work where the scenes put them.</summary>
public sealed class PlacedBehavioursTests : SceneFlowTest
{
    /// <summary>
    /// Matches part of a line, case included, so a caller gives only the stretch of the message
    /// that matters.
    /// </summary>
    private bool Logged(string text) => host.LogLines.Any(l => l.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void The_splash_bar_fills_over_the_wait_for_the_main_menu()
    {
        store.SetInt(StoreKeys.ConsentAd, 1);
        host.Host.LoadSceneNow(SceneNames.StartUpPosition);
        host.Step();
        host.RunUntil(() => Shown("Splash"), 5f);
        var bar = host.Get("Splash Bar").GetComponent<Image>()!;
        // Half full after 8 seconds means that a bar filling evenly would take about 16 seconds in
        // all. The range allows five hundredths either way.
        host.RunFor(8f);
        Assert.InRange(bar.FillAmount, 0.45f, 0.55f);
    }

    [Fact]
    public void The_menu_has_its_arrow_an_icon_ad_and_a_full_screen_ad_on_the_level_lists()
    {
        Open(SceneNames.MainMenu);
        Assert.Equal("Menu Arrow", host.Host.Input.Cursor.Image?.Name);
        Assert.Equal(Vector2.Zero, host.Host.Input.Cursor.HotSpot);
        Assert.True(Logged("icon ad of placement 9 on 'Ad Icon'"));
        // Checking that the request is absent here ties it to the Play click below, not to the
        // opening of the menu.
        Assert.False(Logged("full-screen ad of placement 3"));

        host.Click("PlayButton");
        Assert.True(Logged("full-screen ad of placement 3"));
    }

    [Fact]
    public void A_failure_asks_for_a_full_screen_ad_and_fills_its_slot_with_a_native_one()
    {
        store.SetInt(StoreKeys.Mode, 5);
        store.SetInt(StoreKeys.Tutorial, 1);
        Open(SceneNames.GamePlay);
        host.Click("Start Button");
        // The failure is raised directly on the dialogs service, which belongs to the active scene
        // and not to the host, so the scene must be loaded first.
        host.Host.Scenes.Active!.Services.Get<WR_GameDialogs>().GameFail(0f);
        host.Step();
        host.Step();
        Assert.True(Logged("full-screen ad of placement 5"));
        Assert.True(Logged($"native ad of placement 8 in '{OutcomePanelExtras.FailAdName}'"));
    }

    [Fact]
    public void The_gun_is_out_of_view_during_the_story_and_back_when_play_takes_over()
    {
        store.SetInt(StoreKeys.Mode, 1);
        store.SetInt(StoreKeys.Tutorial, 1);
        run.CurrLevelIndex = StoryCutScene.StoryLevelIndex;
        Open(SceneNames.GamePlay);
        // The pivot's object is switched off at this point, so the search has to include inactive
        // objects. Single also fails the test if the scene holds more than one pivot.
        var pivot = host.Host.FindAll<WeaponPivot>(includeInactive: true).Single().GameObject;
        Assert.False(pivot.ActiveSelf);

        host.Click("Start Button");
        host.Click(StoryCutScene.SkipName);
        Assert.True(pivot.ActiveSelf);
    }

    [Fact]
    public void A_freed_hostage_wears_a_marker_to_follow()
    {
        store.SetInt(StoreKeys.Mode, 3);
        store.SetInt(StoreKeys.Tutorial, 1);
        run.CurrLevelIndex = 2;
        Open(SceneNames.GamePlay);
        // Only the hostage active in the hierarchy counts, and Single requires that this mode and
        // level have exactly one.
        var hostage = host.Host.FindAll<Hostage>().Single(h => h.GameObject.ActiveInHierarchy);
        var marker = hostage.Figure!.Transform.Find("Follow Marker")!.GameObject;
        Assert.False(marker.ActiveInHierarchy);
        hostage.Free();
        Assert.True(marker.ActiveInHierarchy);
    }

    [Fact]
    public void Stepping_down_into_the_gold_wagon_arms_its_climb_out_lips()
    {
        store.SetInt(StoreKeys.Mode, 1);
        store.SetInt(StoreKeys.Tutorial, 1);
        Open(SceneNames.GamePlay);
        host.Click("Start Button");
        var lips = host.Host.FindAll<BoxCollider>(includeInactive: true).Where(c => c.Name == "Climb Lip" && c.GameObject.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so without this check the test would succeed even if
        // no lip were found.
        Assert.NotEmpty(lips);
        Assert.All(lips, l => Assert.False(l.Enabled));

        var approach = host.Host.FindAll<BoxCollider>().First(c => c.Name == "Climb Approach" && c.GameObject.ActiveInHierarchy);
        // The player is placed straight at the approach collider instead of walking there, and the
        // short run afterwards gives the scene frames in which to react.
        host.Host.FindWithTag("Player")!.Transform.Position = approach.Transform.Position - new Vector3(0f, 0.8f, 0f);
        host.RunFor(0.2f);
        Assert.All(lips, l => Assert.True(l.Enabled));
    }

    [Fact]
    public void The_looks_showcase_lists_its_bodies_in_the_log()
    {
        Open(Strongbox.Game.Showcases.LooksShowcaseScene.Names[0]);
        // Unlike Logged, this needs a whole log line equal to the text, not a part of one.
        Assert.Contains("hello", host.LogLines);
    }
}
