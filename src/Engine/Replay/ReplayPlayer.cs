using Strongbox.Engine.Core;
using Strongbox.Engine.Input;

namespace Strongbox.Engine.Replay;

/// <summary>
/// Plays a recording back through the input backend: the host gets the recorded deltas and
/// device state, and every recorded state hash is checked after its frame.
/// </summary>
public sealed class ReplayPlayer : IInputBackend
{
    private readonly EngineHost host;
    private readonly ReplayRecording recording;
    private readonly ReplayDecoder decoder;
    private bool framePending;

    public ReplayPlayer(EngineHost host, ReplayRecording recording)
    {
        this.host = host;
        this.recording = recording;
        decoder = recording.Open();
    }

    public ReplayStart Start => recording.Start;

    public int FramesPlayed { get; private set; }

    public double SecondsPlayed { get; private set; }

    /// <summary>True when every frame has been played (or the file ran out).</summary>
    public bool Finished { get; private set; }

    /// <summary>Delta of the frame that plays next.</summary>
    public float NextDelta => framePending ? decoder.Delta : 0f;

    /// <summary>The first mismatch, in words; null while every hash has matched.</summary>
    public string? Divergence { get; private set; }

    /// <summary>Hashes compared so far.</summary>
    public int HashesChecked { get; private set; }

    /// <summary>The recorded final hash matched at the end.</summary>
    public bool FinalHashMatched { get; private set; }

    /// <summary>Why the recording stopped early, when it did.</summary>
    public string? Problem => recording.Problem;

    /// <summary>
    /// Puts the engine where the recording began (clocks, random source, look settings, the
    /// game's own run state through <paramref name="restoreContext"/>) and loads its scene.
    /// The host must already hold a store made from <see cref="ReplayStart.Settings"/>.
    /// </summary>
    public bool Begin(Action<ReplayStart>? restoreContext = null)
    {
        var start = recording.Start;
        start.Clocks.ApplyTo(host.Time);
        host.Random.Restore(start.Seed, start.RandomDraws);
        host.Input.LookCaptured = start.LookCaptured;
        host.Input.MouseSensitivity = start.MouseSensitivity;
        host.Input.StickLookSpeed = start.StickLookSpeed;
        // Before the first frame nothing has been polled yet; later, last frame's device state
        // decides this frame's presses in the action map, the interface and the immediate GUI.
        if (start.Clocks.FrameCount > 0)
        {
            host.Input.Prime(start.LastInput);
            host.Ui.PrimeNavigation(start.LastInput);
            host.Ui.PrimePointer(start.LastInput);
            host.Gui.Prime(start.LastInput);
        }
        restoreContext?.Invoke(start);
        host.Input.Backend = this;
        if (!host.LoadSceneNow(start.Scene)) return false;
        Advance();
        return true;
    }

    /// <summary>Runs the next recorded frame; false when there is none.</summary>
    public bool Step()
    {
        if (Finished || !framePending) return false;
        var delta = decoder.Delta;
        host.Frame(delta);
        FramesPlayed++;
        SecondsPlayed += delta;
        framePending = false;
        Advance();
        return true;
    }

    public void Poll(RawInput raw) => decoder.Raw.CopyTo(raw);

    /// <summary>Reads on to the next frame, checking any hashes recorded after the one just played.</summary>
    private void Advance()
    {
        try
        {
            while (decoder.Next() is { } kind)
            {
                switch (kind)
                {
                    case ReplayRecordKind.Frame:
                        framePending = true;
                        return;
                    case ReplayRecordKind.Checkpoint:
                        Compare(decoder.Hash!, final: false);
                        break;
                    case ReplayRecordKind.End:
                        FinalHashMatched = Compare(decoder.Hash!, final: true);
                        Finished = true;
                        return;
                }
            }
        }
        catch (ReplayFileException)
        {
            // The file was checked when read; only a cut-short tail can end here.
        }
        Finished = true;
    }

    private bool Compare(StateHash recorded, bool final)
    {
        HashesChecked++;
        var now = host.StateHash.Compute(host);
        var differs = now.Differences(recorded);
        if (differs.Count == 0) return true;
        if (Divergence is not null) return false;
        Divergence = $"The replay differs from the recording at frame {FramesPlayed} ({SecondsPlayed:0.00} s{(final ? ", the end" : "")}): " +
            $"{string.Join(", ", differs)} differ (recorded {recorded}, replayed {now}).";
        host.Log.Error(Divergence);
        return false;
    }
}
