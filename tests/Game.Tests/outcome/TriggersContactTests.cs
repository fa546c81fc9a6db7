/*
 * Checks what happens when a hostage, the player or a cut-scene actor moves into a trigger zone.
 * Level lays out three zones well apart, a kill zone, a jump marker and an untagged platform, and
 * starts the three visitors away from them all. Tests move a visitor by name, then read the log,
 * the pause button, the animator, or whether Dia_Failed is still scheduled on the dialogs. The
 * zone's tag decides the effect, while its object name is what gets logged.
 */
using System.Numerics;
using Strongbox.Engine.Animation;
using Strongbox.Engine.Testing;
using Strongbox.Game.Outcome;
using Strongbox.Game.Tests.Setpieces;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Tests.Outcome;

public class TriggersContactTests : GameTest
{
    private const float Step = Contacts.Step;
    /// <summary>
    /// Twenty units from the tracks; the player and the actor start 30 units to either side of it.
    /// No visitor touches a zone before a test moves it.
    /// </summary>
    private static readonly Vector3 Start = new(0f, 0f, -20f);
    private static readonly Vector3 OnTracks = Vector3.Zero;
    private static readonly Vector3 OnMarker = new(10f, 0f, 0f);

    private static TestHost Level() => GameTestHost.ForScene(s =>
    {
        var dialogs = s.Services.Add(s.Create<WR_GameDialogs>("Dialogs"));
        dialogs.PauseBtn = s.Create("Pause Button");
        Contacts.Zone(s, "Tracks", "fail", OnTracks);
        Contacts.Zone(s, "Jump Marker", "Jump", OnMarker);
        Contacts.Zone(s, "Platform", "Untagged", new Vector3(-10f, 0f, 0f));
        Contacts.Visitor(s, "Hostage", "Untagged", Start).AddComponent<failChecker>();
        var player = Contacts.Visitor(s, "Player", "Player", Start - Vector3.UnitX * 30f);
        player.AddComponent<FpsPlayer>();
        player.AddComponent<fail>();
        var actor = Contacts.Visitor(s, "Actor", "Untagged", Start + Vector3.UnitX * 30f);
        // The script drives the animator on its own object, so a test can read the jump flag back
        // from the actor.
        actor.AddComponent<CutScene>().Anim = actor.AddComponent<Animator>();
    });

    /// <summary>
    /// True from the moment the failure is scheduled until it runs. False alone could also mean it
    /// was never asked for, so the delay tests first see it true just before the due time and then
    /// false just after.
    /// </summary>
    private static bool FailureDue(TestHost host) =>
        host.Get("Dialogs").GetComponent<WR_GameDialogs>()!.IsInvoking(nameof(WR_GameDialogs.Dia_Failed));

    [Fact]
    public void A_failChecker_object_meeting_a_kill_zone_names_it_hides_pause_and_fails_5_s_later()
    {
        using var host = Level();
        host.MoveTo("Hostage", OnTracks);
        Assert.True(host.Logged("Collision isTracks"));
        Assert.False(host.Get("Pause Button").ActiveSelf);

        host.RunFor(4.9f, Step);
        Assert.True(FailureDue(host));
        host.RunFor(0.2f, Step);
        Assert.False(FailureDue(host));
    }

    /// <summary>
    /// Hit points fall from 100 to 0.9, not to 0, and the player still counts as dead by the end.
    /// The delay is 2.5 s here against 5 s for a failChecker object, bracketed at 2.4 s and 2.6 s.
    /// </summary>
    [Fact]
    public void The_player_meeting_a_kill_zone_drops_below_death_and_fails_2_5_s_later()
    {
        using var host = Level();
        var player = host.Get("Player").GetComponent<FpsPlayer>()!;
        host.MoveTo("Player", OnTracks);

        Assert.Equal(0.9f, player.HitPoints);
        // Filtering keeps the order of the two lines and ignores others, so this also checks that
        // each appears once and in this sequence.
        Assert.Equal(["player triggered", "Fail"], host.LogLines.Where(l => l is "player triggered" or "Fail"));
        Assert.False(host.Get("Pause Button").ActiveSelf);
        host.RunFor(2.4f, Step);
        Assert.True(FailureDue(host));
        host.RunFor(0.2f, Step);
        Assert.False(FailureDue(host));
        Assert.True(player.IsDead);
    }

    [Fact]
    public void The_player_touching_anything_else_keeps_hit_points_and_mission()
    {
        using var host = Level();
        host.MoveTo("Player", new Vector3(-10f, 0f, 0f));
        Assert.Equal(100f, host.Get("Player").GetComponent<FpsPlayer>()!.HitPoints);
        Assert.False(host.Logged("player triggered"));
        Assert.True(host.Get("Pause Button").ActiveSelf);
        Assert.False(FailureDue(host));
    }

    [Fact]
    public void Any_other_contact_is_only_named()
    {
        using var host = Level();
        host.MoveTo("Hostage", new Vector3(-10f, 0f, 0f));
        Assert.True(host.Logged("Collision isPlatform"));
        Assert.True(host.Get("Pause Button").ActiveSelf);
        Assert.False(FailureDue(host));
    }

    /// <summary>
    /// The second entry comes about 2 s after the first, so the failures fall due near 5 s and 7 s.
    /// At about 5.5 s one has run and one is pending; had the second entry been ignored, nothing
    /// would be due.
    /// </summary>
    [Fact]
    public void Each_entry_into_a_kill_zone_asks_for_the_failure_again()
    {
        using var host = Level();
        host.MoveTo("Hostage", OnTracks);
        host.RunFor(2f, Step);
        // Leaving the zone is what makes the next move a new entry rather than a continued
        // contact.
        host.MoveTo("Hostage", Start);
        host.MoveTo("Hostage", OnTracks);
        host.RunFor(3.5f, Step); // the first has come due, the second not yet
        Assert.True(FailureDue(host));
        Assert.Equal(2, host.CountLogged("Collision isTracks"));
    }

    /// <summary>
    /// The platform raises the log count to 1 but leaves the flag false; the marker raises it to 2
    /// and sets the flag.
    /// </summary>
    [Fact]
    public void The_actor_jumps_only_at_a_jump_marker_but_every_contact_is_logged()
    {
        using var host = Level();
        var anim = host.Get("Actor").GetComponent<Animator>()!;
        host.MoveTo("Actor", new Vector3(-10f, 0f, 0f));
        Assert.Equal(1, host.CountLogged("Jump Trigger"));
        Assert.False(anim.GetBool("Jump"));

        host.MoveTo("Actor", OnMarker);
        Assert.Equal(2, host.CountLogged("Jump Trigger"));
        Assert.True(anim.GetBool("Jump"));
        Assert.True(host.Logged("Anim Jump"));
    }
}
