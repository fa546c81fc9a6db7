/*
 * Checks the handover from a cut-scene to play, whether the actor reaches the end marker or
 * skipall is called. Until then storyend keeps the HUD, touch controls and pause button hidden.
 * The handover hides the story, shows the play objects at once and, if a first-person character is
 * set, schedules delay to seat it under the player rig 0.1 s later. The actor carrying the script
 * sits inside the story, so the script is deactivated with it and the scheduled call must still
 * arrive.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Testing;
using Strongbox.Game.Outcome;
using Strongbox.Game.Tests.Setpieces;

namespace Strongbox.Game.Tests.Outcome;

public class TriggersStoryEndTests : GameTest
{
    private const float Step = Contacts.Step;
    private static readonly Vector3 EndMarker = new(0f, 0f, 30f);
    private static readonly Vector3 Stand = new(4f, 0f, 2f);

    /// <summary>A cut-scene whose actor carries <see cref="storyend"/> inside the story content, as a level lays it out.</summary>
    private static TestHost CutSceneLevel(bool withCharacter) => GameTestHost.ForScene(s =>
    {
        var dialogs = s.Services.Add(s.Create<WR_GameDialogs>("Dialogs"));
        dialogs.HeaderThingsCanvas = s.Create("HUD");
        dialogs.PauseBtn = s.Create("Pause Button");
        s.Create("Touch Controls").Tag = "controls";
        var story = s.Create("Story");
        var actor = Contacts.Visitor(s, "Cutscene Actor", "Untagged", Vector3.Zero);
        actor.Transform.SetParent(story.Transform);
        var end = actor.AddComponent<storyend>();
        end.story = story;
        end.gameplay = s.Create("Gameplay");
        // Gameplay and the player rig start inactive, so finding them active later proves that the
        // handover turned them on.
        end.gameplay.SetActive(false);
        end.player = s.Create("Player Rig");
        // Deliberately different from the stand marker, so a test can tell whether the rig has
        // been moved.
        end.player.Transform.Position = new Vector3(1f, 0f, 1f);
        end.player.SetActive(false);
        var marker = s.Create("Stand Marker");
        marker.Transform.Position = Stand;
        marker.Transform.Rotation = Rotations.FromEuler(0f, 45f, 0f);
        end.standpos = marker;
        // Left unset otherwise, which is the case where the handover has nobody to seat.
        if (withCharacter) end.fpschar = s.Create("First Person");
        Contacts.Zone(s, "End Marker", "End", EndMarker);
    });

    private static bool Shown(TestHost host, string name) => host.Get(name).ActiveSelf;

    /// <summary>
    /// Places the actor straight on the marker, then runs one step so that the contact is noticed
    /// and handled before the test looks.
    /// </summary>
    private static void ReachEnd(TestHost host)
    {
        host.Get("Cutscene Actor").Transform.Position = EndMarker;
        host.Step(Step);
    }

    [Fact]
    public void During_the_cut_scene_the_controls_display_and_pause_button_stay_hidden()
    {
        using var host = CutSceneLevel(withCharacter: true);
        host.Step(Step);
        Assert.False(Shown(host, "Touch Controls"));
        // Switching the HUD back on by hand and stepping again shows that it is hidden repeatedly
        // during the story, not just once at the start.
        host.Get("HUD").SetActive(true);
        host.Step(Step);
        Assert.False(Shown(host, "HUD"));
        Assert.False(Shown(host, "Pause Button"));
    }

    [Fact]
    public void Reaching_the_end_marker_hands_over_to_play_and_seats_the_character_0_1_s_later()
    {
        using var host = CutSceneLevel(withCharacter: true);
        host.Step(Step);
        ReachEnd(host);

        Assert.True(host.Logged("Collision isEnd Marker"));
        Assert.True(host.Logged("delay in skip button"));
        Assert.False(Shown(host, "Story"));
        Assert.All(new[] { "Player Rig", "HUD", "Pause Button", "Touch Controls", "Gameplay" }, n => Assert.True(Shown(host, n), n));
        // Directly after the handover the character is still unparented, which separates the
        // immediate part from the delayed seating checked next.
        Assert.Null(host.Get("First Person").Transform.Parent);

        // Just past the 0.1 s delay. The character must then take its position and its 45 degree
        // turn from the marker.
        host.RunFor(0.12f, Step);
        var character = host.Get("First Person").Transform;
        Assert.Same(host.Get("Player Rig").Transform, character.Parent);
        Assert.Equal(Stand, character.Position);
        Assert.True(Rotations.Angle(Rotations.FromEuler(0f, 45f, 0f), character.Rotation) < 0.01f);
        Assert.True(Shown(host, "HUD")); // the script went with the story, so the display stays
    }

    /// <summary>
    /// With no character the play objects still appear, but the delayed step is neither logged nor
    /// scheduled, and the rig stays at (1, 0, 1) instead of going to the marker at (4, 0, 2).
    /// </summary>
    [Fact]
    public void Skipping_without_a_character_hands_over_but_moves_and_schedules_nothing()
    {
        using var host = CutSceneLevel(withCharacter: false);
        host.Step(Step);
        var end = host.Get("Cutscene Actor").GetComponent<storyend>()!;
        end.skipall();

        Assert.True(Shown(host, "Gameplay"));
        Assert.True(Shown(host, "HUD"));
        Assert.True(Shown(host, "Pause Button"));
        Assert.False(host.Logged("delay in skip button"));
        Assert.False(end.IsInvoking(nameof(storyend.delay)));
        Assert.Equal(new Vector3(1f, 0f, 1f), host.Get("Player Rig").Transform.Position);
    }

    /// <summary>
    /// The delay runs on scaled time. A full second of frozen frames, ten times the delay, leaves
    /// the character unseated; 0.12 s at normal speed then completes it.
    /// </summary>
    [Fact]
    public void A_skip_while_frozen_seats_the_character_only_once_time_runs()
    {
        using var host = CutSceneLevel(withCharacter: true);
        host.Step(Step);
        host.Host.Time.TimeScale = 0f;
        host.Get("Cutscene Actor").GetComponent<storyend>()!.skipall();
        host.RunFor(1f, Step);
        Assert.Null(host.Get("First Person").Transform.Parent);

        host.Host.Time.TimeScale = 1f;
        host.RunFor(0.12f, Step);
        Assert.Same(host.Get("Player Rig").Transform, host.Get("First Person").Transform.Parent);
    }
}
