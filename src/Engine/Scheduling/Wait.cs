namespace Strongbox.Engine.Scheduling;

/// <summary>
/// What a routine yields to wait. A wait object may be kept and yielded again: the
/// duration is read when it is yielded. Yielding null waits one frame.
/// </summary>
public abstract class Wait
{
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);

    public static readonly WaitEndOfFrame EndOfFrame = new();

    public static readonly WaitFixedStep FixedStep = new();

    public static readonly WaitFrame Frame = new();
}

/// <summary>Waits scaled game seconds; stands still while the time scale is 0.</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    public float Duration { get; set; } = seconds;
}

/// <summary>Waits real seconds; runs on while the game is frozen.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    public float Duration { get; set; } = seconds;
}

public sealed class WaitEndOfFrame : Wait;

public sealed class WaitFixedStep : Wait;

public sealed class WaitFrame : Wait;

/// <summary>Waits until a condition holds, checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}
