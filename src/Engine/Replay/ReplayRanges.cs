using System.Globalization;
using System.Numerics;

namespace Strongbox.Engine.Replay;

/// <summary>
/// The values a recording may hold for the engine's clocks, look speeds and device input. A
/// run can reach nothing outside them: a value there (a NaN frame time, a negative fixed step)
/// would only stall or break the replay, so the file is refused with the value and its range.
/// </summary>
public static class ReplayRanges
{
    /// <summary>Longest recorded frame; the recorder cuts a longer stall (a sleeping laptop) to this.</summary>
    public const float MaxFrameSeconds = 60f;

    private const double MaxClockSeconds = 1e9;
    private const float MaxInput = 1e7f;

    /// <summary>Why the start cannot be played, or null when every value is one a run can hold.</summary>
    public static string? Refusal(ReplayStart start)
    {
        var c = start.Clocks;
        return Check("clock FrameCount", c.FrameCount, 0, int.MaxValue)
            ?? Check("clock Time", c.Time, 0, MaxClockSeconds)
            ?? Check("clock RealTime", c.RealTime, 0, MaxClockSeconds)
            ?? Check("clock FixedTime", c.FixedTime, 0, MaxClockSeconds)
            ?? Check("clock SceneLoadTime", c.SceneLoadTime, 0, MaxClockSeconds)
            ?? Check("clock FixedAccumulator", c.FixedAccumulator, -1, 1)
            ?? Check("clock TimeScale", c.TimeScale, 0, 100)
            ?? Check("clock FixedDeltaTime", c.FixedDeltaTime, 0.0001, 1)
            ?? Check("clock MaximumDeltaTime", c.MaximumDeltaTime, 0.0001, MaxFrameSeconds)
            ?? Check("MouseSensitivity", start.MouseSensitivity, -MaxInput, MaxInput)
            ?? Check("StickLookSpeed", start.StickLookSpeed, -MaxInput, MaxInput)
            ?? Input("mouse position", start.LastInput.MousePosition)
            ?? Input("mouse motion", start.LastInput.MouseDelta)
            ?? Input("left stick", start.LastInput.LeftStick)
            ?? Input("right stick", start.LastInput.RightStick)
            ?? Input("window size", start.LastInput.ScreenSize)
            ?? Input("wheel", start.LastInput.Wheel)
            ?? Input("left trigger", start.LastInput.LeftTrigger)
            ?? Input("right trigger", start.LastInput.RightTrigger);
    }

    /// <summary>Why a recorded frame time cannot be played, or null.</summary>
    public static string? FrameTime(float seconds) => Check("frame time", seconds, 0, MaxFrameSeconds, " s");

    /// <summary>Why a recorded input value cannot be played, or null.</summary>
    public static string? Input(string what, float value) => Check(what, value, -MaxInput, MaxInput);

    public static string? Input(string what, Vector2 value) => Input(what, value.X) ?? Input(what, value.Y);

    private static string? Check(string what, double value, double min, double max, string unit = "") =>
        value >= min && value <= max ? null : Message(what, value.ToString("R", CultureInfo.InvariantCulture), min, max, unit);

    // A float shown as the float it is (-1E+30), not as the double it widens to.
    private static string? Check(string what, float value, double min, double max, string unit = "") =>
        value >= min && value <= max ? null : Message(what, value.ToString("R", CultureInfo.InvariantCulture), min, max, unit);

    private static string Message(string what, string value, double min, double max, string unit) =>
        string.Create(CultureInfo.InvariantCulture, $"{what} is {value}{unit}; it must be {min:G} to {max:G}{unit}");
}
