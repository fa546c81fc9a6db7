using System.Collections;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Scheduling;
using Strongbox.Engine.UI;
using Strongbox.Game.Outcome;

namespace Strongbox.Game.Tutorial;

/// <summary>
/// Types a closing message into a text element letter by letter on real time, so it runs over
/// a frozen game, and shortly after the last letter wins the mission.
/// </summary>
public sealed class AutoType : Component
{
    private const float CompleteDelaySeconds = 1f;

    public float letterPause = 0.2f;
    public float StartTime = 0.5f;
    public AudioClip? keyStroke;
    public Text missionText = null!;
    public string message1 = "";

    private string message = "";

    // Letters typed since creation. Never reset: only the run in which the running total first
    // reaches the message length wins the mission, so a replay of the text does not end it again.
    private int i;

    private WR_GameDialogs dialogs = null!;

    // Only needed when there is a key stroke to play.
    private AudioSource? keys;

    protected override void Awake()
    {
        keys = GetComponent<AudioSource>();
        if (keyStroke is not null && keys is null) Log.Write($"AutoType on '{Name}' has a key stroke but no audio source on its object; it types silently");
        dialogs = Require<WR_GameDialogs>();
    }

    protected override void OnEnable()
    {
        message = message1;
        missionText.Value = "";
        StartRoutine(TypeText());
    }

    public IEnumerator TypeText()
    {
        var text = message;
        var pause = Wait.RealSeconds(letterPause);
        // Each longer piece is made up front, as the panel opens, so neither the start of the
        // typing nor a letter allocates.
        var shown = missionText.Value;
        var pieces = new string[text.Length];
        for (var k = 0; k < text.Length; k++) pieces[k] = shown + text[..(k + 1)];
        pause.Duration = StartTime;
        yield return pause;
        for (var k = 0; k < text.Length; k++)
        {
            // Someone else rewrote the label meanwhile: carry on from what it holds.
            var expected = k == 0 ? shown : pieces[k - 1];
            missionText.Value = ReferenceEquals(missionText.Value, expected) || missionText.Value == expected ? pieces[k] : missionText.Value + text[k];
            i++;
            if (keyStroke is not null) keys?.PlayOneShot(keyStroke);
            yield return null;
            pause.Duration = letterPause;
            yield return pause;
            if (i == message.Length) Invoke(nameof(compGame), CompleteDelaySeconds);
        }
    }

    /// <summary>Wins the mission; the dialogs wait a further second before the success panel.</summary>
    public void compGame() => dialogs.GameComplete(1.0f);
}
