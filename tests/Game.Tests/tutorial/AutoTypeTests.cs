/*
 * Checks the typewriter that spells out a closing message letter by letter and then leads to the
 * success dialog. The chain is: a 0.5 s wait, one letter after another, a delayed compGame, and
 * from there a delayed Dia_Success on the game dialogs. The tests advance time in frames of 0.01 s
 * and look just before and just after each deadline. Typing follows real time while the delayed
 * calls follow game time, so the two must be reasoned about apart.
 */
using Strongbox.Engine.Audio;
using Strongbox.Engine.Testing;
using Strongbox.Engine.UI;
using Strongbox.Game.Content.Sounds;
using Strongbox.Game.Outcome;
using Strongbox.Game.Setpieces;
using Strongbox.Game.Tutorial;

namespace Strongbox.Game.Tests.Tutorial;

public class AutoTypeTests : GameTest
{
    private const float Frame = 0.01f;

    /// <summary>
    /// Builds the smallest scene a typewriter works in. The dialogs are registered as a scene
    /// service because AutoType looks for them there and logs an error without them. With sound on,
    /// the object gets both an audio source and a key stroke clip.
    /// </summary>
    private static TestHost Typewriter(string message, bool sound = false, bool startEnabled = true) => GameTestHost.ForScene(s =>
    {
        s.Services.Add(s.Create<WR_GameDialogs>("Dialogs"));
        var text = s.Create<Text>("Closing Text");
        var type = s.Create("Typewriter");
        if (sound) type.AddComponent<AudioSource>();
        var auto = type.AddComponent<AutoType>();
        auto.missionText = text;
        auto.message1 = message;
        if (sound) auto.keyStroke = GameSounds.KeyStroke;
        type.SetActive(startEnabled);
    });

    private static string Shown(TestHost host) => host.Get("Closing Text").GetComponent<Text>()!.Value;

    private static AutoType Auto(TestHost host) => host.Get("Typewriter").GetComponent<AutoType>()!;

    /// <summary>
    /// True only while the call is pending: after compGame has scheduled the dialog and before the
    /// dialog opens.
    /// </summary>
    private static bool SuccessDialogDue(TestHost host) =>
        host.Get("Dialogs").GetComponent<WR_GameDialogs>()!.IsInvoking(nameof(WR_GameDialogs.Dia_Success));

    /// <summary>
    /// Checked at 0.49, 0.51, 0.70, 0.73 and 0.95 s. The first letter is due at 0.5 s, and each
    /// later one after a 0.2 s pause plus one 0.01 s frame, so the second comes near 0.71 s: still
    /// "G" at 0.70, "Go" at 0.73.
    /// </summary>
    [Fact]
    public void Letters_follow_the_start_wait_and_then_one_frame_plus_the_pause_each()
    {
        using var host = Typewriter("Go!");
        host.RunFor(0.49f, Frame);
        Assert.Equal("", Shown(host));
        host.RunFor(0.02f, Frame);
        Assert.Equal("G", Shown(host));
        host.RunFor(0.19f, Frame);
        Assert.Equal("G", Shown(host));
        host.RunFor(0.03f, Frame);
        Assert.Equal("Go", Shown(host));
        host.RunFor(0.22f, Frame);
        Assert.Equal("Go!", Shown(host));
    }

    /// <summary>
    /// The last letter is followed by the same pause as the others, so compGame becomes pending
    /// about 0.21 s after the X. It then waits one second: not yet run after 0.98 s more, run after
    /// 1.02 s, when it hands over to the success dialog.
    /// </summary>
    [Fact]
    public void A_one_letter_message_schedules_completion_one_frame_plus_the_pause_after_the_letter()
    {
        using var host = Typewriter("X");
        host.RunUntil(() => Shown(host) == "X", 1f, Frame);
        host.RunFor(0.19f, Frame);
        Assert.False(Auto(host).IsInvoking(nameof(AutoType.compGame)));
        host.RunFor(0.03f, Frame);
        Assert.True(Auto(host).IsInvoking(nameof(AutoType.compGame)));
        host.RunFor(0.98f, Frame);
        Assert.False(SuccessDialogDue(host));
        host.RunFor(0.04f, Frame);
        Assert.False(Auto(host).IsInvoking(nameof(AutoType.compGame)));
        Assert.True(SuccessDialogDue(host));
    }

    /// <summary>
    /// Completion depends on a letter having been typed. Three seconds is well past the roughly 1.7
    /// s a one-letter message needs to reach compGame.
    /// </summary>
    [Fact]
    public void An_empty_message_types_nothing_and_never_completes()
    {
        using var host = Typewriter("");
        host.RunFor(3f, Frame);
        Assert.Equal("", Shown(host));
        Assert.False(Auto(host).IsInvoking(nameof(AutoType.compGame)));
    }

    /// <summary>
    /// At a time scale of 0 the three letters still arrive by 0.95 s, but compGame stays pending.
    /// The five frozen seconds do not count towards its delay: once time runs, it still needs the
    /// full second.
    /// </summary>
    [Fact]
    public void A_frozen_game_still_types_on_time_but_completes_only_once_time_runs()
    {
        using var host = Typewriter("Win");
        host.Host.Time.TimeScale = 0f;
        host.RunFor(0.5f + 2 * 0.2f + 0.05f, Frame);
        Assert.Equal("Win", Shown(host));
        host.RunFor(5f, Frame);
        Assert.True(Auto(host).IsInvoking(nameof(AutoType.compGame)));

        host.Host.Time.TimeScale = 1f;
        host.RunFor(0.98f, Frame);
        Assert.True(Auto(host).IsInvoking(nameof(AutoType.compGame)));
        host.RunFor(0.04f, Frame);
        Assert.True(SuccessDialogDue(host));
    }

    [Fact]
    public void A_second_enable_retypes_from_empty_and_does_not_complete_again()
    {
        using var host = Typewriter("Ok");
        host.RunFor(2.5f, Frame);
        Assert.Equal("Ok", Shown(host));
        host.RunFor(1f, Frame); // let the success dialog open
        Assert.False(SuccessDialogDue(host));

        // Enabling clears the text at once, before any frame has run, and the 0.5 s wait starts
        // over. The success dialog is reached only the first time.
        host.Get("Typewriter").SetActive(false);
        host.Get("Typewriter").SetActive(true);
        Assert.Equal("", Shown(host));
        host.RunFor(0.55f, Frame);
        Assert.Equal("O", Shown(host));
        host.RunFor(2f, Frame);
        Assert.Equal("Ok", Shown(host));
        Assert.False(Auto(host).IsInvoking(nameof(AutoType.compGame)));
        Assert.False(SuccessDialogDue(host));
    }

    /// <summary>
    /// Letters are appended to whatever the text holds at that moment. Writing the first n letters
    /// of the message instead would erase the added prefix.
    /// </summary>
    [Fact]
    public void Text_written_by_other_code_while_typing_stays_in_front()
    {
        using var host = Typewriter("ab");
        host.RunFor(0.55f, Frame);
        host.Get("Closing Text").GetComponent<Text>()!.Value = ">> " + Shown(host);
        host.RunFor(0.3f, Frame);
        Assert.Equal(">> ab", Shown(host));
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 0)]
    public void Each_letter_clicks_once_when_a_key_stroke_is_set(bool sound, int clicks)
    {
        using var host = Typewriter("four", sound);
        host.RunFor(2f, Frame);
        Assert.Equal("four", Shown(host));
        Assert.Equal(clicks, host.Audio.CountPlayed(GameSounds.KeyStroke.Name));
    }

    /// <summary>
    /// The typewriter is found through the scene's services, not by its name. After Destroy and one
    /// step Find returns null, although the test never removes the registration, so callers have to
    /// expect null.
    /// </summary>
    [Fact]
    public void The_closing_radio_registers_its_typewriter_with_the_scene_and_a_destroyed_one_reads_as_missing()
    {
        using var host = GameTestHost.ForScene(s =>
        {
            s.Services.Add(s.Create<WR_GameDialogs>("Dialogs"));
            ClosingRadio.Build(s, s.Create("Level").Transform, cue: false);
        });
        var services = host.Host.Scenes.Active!.Services;
        Assert.Same(host.Get(ClosingRadio.PanelName).GetComponent<AutoType>(), services.Find<AutoType>());

        host.Host.Destroy(host.Get(ClosingRadio.PanelName));
        host.Step();
        Assert.Null(services.Find<AutoType>());
    }

    /// <summary>
    /// No frame is run here: the line is already in the log once the scene has loaded.
    /// </summary>
    [Fact]
    public void A_typewriter_in_a_scene_without_game_dialogs_is_named_when_it_wakes()
    {
        using var host = GameTestHost.ForScene(s => s.Create<AutoType>("Typewriter").missionText = s.Create<Text>("Closing Text"));
        Assert.Contains(host.LogLines, l => l.Contains("AutoType on 'Typewriter' needs a WR_GameDialogs, and the scene"));
    }
}
