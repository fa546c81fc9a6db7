/*
 * Checks the limits a replay file's values must keep, on reading and on recording. The refusal
 * tests put one bad value into an otherwise valid start or second frame; Write encodes it, and
 * Refusal reads it back and returns the exception's message for comparison. The last two tests
 * cover the upper edge of the frame time: 60 s is still read, and the recorder cuts a longer stall
 * down to it.
 */
using System.Numerics;
using Strongbox.Engine.Input;
using Strongbox.Engine.Replay;

namespace Strongbox.Engine.Tests.Replay;

/// <summary>
/// Recordings whose values no run can hold, written with the game's own encoder (so every check
/// sum is right): each is refused on load with exit 2, naming the value and its range, before a
/// frame plays. A NaN or huge negative frame time would otherwise stall a window replay for good.
/// </summary>
public sealed class ReplayRangeTests
{
    /// <summary>
    /// One real recording supplies valid start values for the whole class. It is shared, so tests
    /// that need other values work on a Copy and leave this one as it is.
    /// </summary>
    private static readonly ReplayStart Recorded = ReplayFile.Read(ReplayScenes.Record(1f, out _), ReplayScenes.Version).Start;

    [Theory]
    [InlineData(float.NaN, "frame time is NaN s; it must be 0 to 60 s")]
    [InlineData(-1e30f, "frame time is -1E+30 s; it must be 0 to 60 s")]
    [InlineData(float.PositiveInfinity, "frame time is Infinity s; it must be 0 to 60 s")]
    [InlineData(-0.001f, "frame time is -0.001 s; it must be 0 to 60 s")]
    [InlineData(3600f, "frame time is 3600 s; it must be 0 to 60 s")]
    public void A_frame_time_out_of_range_refuses_the_file(float delta, string reason)
    {
        var message = Refusal(Recorded, delta, new RawInput());

        // The frame number is left open here; the text after it has to match the reason to the
        // last character.
        Assert.StartsWith("The replay file is damaged at frame ", message);
        Assert.EndsWith(": " + reason + ".", message);
    }

    /// <summary>
    /// Names the cases because attribute arguments must be constants, which a changed ClockState
    /// cannot be.
    /// </summary>
    public enum Bad { FixedStepZero, FixedStepNegative, TimeScaleNaN, TimeNegative, MaxDeltaHuge, SensitivityNaN, MouseAtInfinity }

    [Theory]
    [InlineData(Bad.FixedStepZero, "clock FixedDeltaTime is 0; it must be 0.0001 to 1")]
    [InlineData(Bad.FixedStepNegative, "clock FixedDeltaTime is -0.02; it must be 0.0001 to 1")]
    [InlineData(Bad.TimeScaleNaN, "clock TimeScale is NaN; it must be 0 to 100")]
    [InlineData(Bad.TimeNegative, "clock Time is -5; it must be 0 to 1000000000")]
    [InlineData(Bad.MaxDeltaHuge, "clock MaximumDeltaTime is 1E+30; it must be 0.0001 to 60")]
    [InlineData(Bad.SensitivityNaN, "MouseSensitivity is NaN; it must be -10000000 to 10000000")]
    [InlineData(Bad.MouseAtInfinity, "mouse position is -Infinity; it must be -10000000 to 10000000")]
    public void A_start_value_out_of_range_refuses_the_file(Bad bad, string reason)
    {
        var c = Recorded.Clocks;
        // Each case spoils one value, so the message can be compared whole. The last arm keeps the
        // clocks valid for the two cases whose bad value goes in elsewhere: the sensitivity
        // argument below, or the mouse position set afterwards.
        var start = Copy(Recorded, bad switch
        {
            Bad.FixedStepZero => c with { FixedDeltaTime = 0f },
            Bad.FixedStepNegative => c with { FixedDeltaTime = -0.02f },
            Bad.TimeScaleNaN => c with { TimeScale = float.NaN },
            Bad.TimeNegative => c with { Time = -5 },
            Bad.MaxDeltaHuge => c with { MaximumDeltaTime = 1e30f },
            _ => c,
        }, bad == Bad.SensitivityNaN ? float.NaN : Recorded.MouseSensitivity);
        if (bad == Bad.MouseAtInfinity) start.LastInput.MousePosition = new Vector2(float.NegativeInfinity, 0);

        var message = Refusal(start, 1f / 60f, new RawInput());

        Assert.Equal("The replay file is damaged at frame 0: " + reason + ".", message);
    }

    [Fact]
    public void Device_input_out_of_range_in_a_frame_refuses_the_file()
    {
        // X is in range and Y is not, so a check of the first component alone would let this
        // through.
        var input = new RawInput { MouseDelta = new Vector2(3, float.NaN) };

        var message = Refusal(Recorded, 1f / 60f, input);

        // The number counts the frames read before the bad one: the plain first frame passed,
        // hence 1, while a bad start value is reported at frame 0.
        Assert.Equal("The replay file is damaged at frame 1: mouse motion is NaN; it must be -10000000 to 10000000.", message);
    }

    [Fact]
    public void The_longest_frame_a_replay_holds_still_plays()
    {
        // The upper limit is inclusive. The count of 2 is the plain frame plus the 60 s one.
        var recording = ReplayFile.Read(Write(Recorded, 60f, new RawInput()), ReplayScenes.Version);

        Assert.Equal(2, recording.Frames);
    }

    [Fact]
    public void A_stall_longer_than_a_replay_holds_is_recorded_as_the_longest_frame()
    {
        var host = ReplayScenes.Host(new Strongbox.Engine.Store.MemorySettingsStore(), new Strongbox.Engine.Logging.MemoryLogSink());
        using var recorder = new ReplayRecorder(host, ReplayScenes.Version);

        // Two hours come back as 60 s, which keeps the recorder's own files within the range the
        // reader accepts.
        Assert.Equal(60f, recorder.BeginFrame(7200f));
    }

    private static string Refusal(ReplayStart start, float delta, RawInput second)
    {
        // Encoding stays outside Assert.Throws, so an exception from the encoder cannot pass for a
        // refusal by the reader.
        var file = Write(start, delta, second);
        return Assert.Throws<ReplayFileException>(() => ReplayFile.Read(file, ReplayScenes.Version)).Message;
    }

    /// <summary>A whole, well-formed file: the start, a plain frame, the frame under test, the end.</summary>
    private static byte[] Write(ReplayStart start, float delta, RawInput second)
    {
        using var output = new MemoryStream();
        // The block closes packed before ToArray runs, so that bytes it still holds back reach
        // output first.
        using (var packed = ReplayFile.Create(output, leaveOpen: true))
        {
            var encoder = new ReplayEncoder(packed, start);
            encoder.Frame(1f / 60f, new RawInput());
            encoder.Frame(delta, second);
            // The hash is made up, which does no harm here because these files are read but not
            // replayed.
            encoder.End(new StateHash([new("clocks", 1UL)]));
        }
        return output.ToArray();
    }

    /// <summary>
    /// Lists the properties by hand, so one added to ReplayStart must be added here too or the copy
    /// gets its default. LastInput is copied because the MouseAtInfinity case writes to it.
    /// </summary>
    private static ReplayStart Copy(ReplayStart s, ClockState clocks, float sensitivity) => new()
    {
        GameVersion = s.GameVersion,
        Scene = s.Scene,
        Seed = s.Seed,
        RandomDraws = s.RandomDraws,
        Clocks = clocks,
        Context = s.Context,
        Settings = s.Settings,
        LastInput = s.LastInput.Copy(),
        LookCaptured = s.LookCaptured,
        MouseSensitivity = sensitivity,
        StickLookSpeed = s.StickLookSpeed,
    };
}
