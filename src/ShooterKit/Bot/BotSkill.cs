namespace Strongbox.ShooterKit.Bot;

/// <summary>
/// How well the bot plays. The defaults are a steady, ordinary player: a quarter second or
/// more to react, a wrist that turns fast but not instantly, and a hand that wanders a little
/// off the mark, so some shots miss.
/// </summary>
public sealed record BotSkill
{
    /// <summary>Seconds from first seeing an enemy in view to the first shot.</summary>
    public float ReactionSeconds { get; init; } = 0.35f;

    /// <summary>Fastest turn of the view, degrees per second.</summary>
    public float TurnRate { get; init; } = 260f;

    /// <summary>Share of the remaining aim error closed per second, before the turn-rate cap.</summary>
    public float TurnGain { get; init; } = 9f;

    /// <summary>How far the aim wanders off the body's centre, metres at the target.</summary>
    public float AimWander { get; init; } = 0.22f;

    /// <summary>
    /// Distance within which the wander shrinks with the target's nearness: a hand wanders by an
    /// angle, so a body at arm's length is hard to miss. 0 keeps the wander the same at any range.
    /// </summary>
    public float WanderReach { get; init; }

    /// <summary>Seconds between changes of the wander.</summary>
    public float WanderSeconds { get; init; } = 0.45f;

    /// <summary>Steps from side to side while it shoots, where there is ground to step on, as players do under fire.</summary>
    public bool Sidesteps { get; init; }

    /// <summary>Half the horizontal angle of what the bot notices on screen, degrees.</summary>
    public float ViewHalfAngle { get; init; } = 45f;

    /// <summary>Seed of the bot's own dice, so a run is the same every time.</summary>
    public int Seed { get; init; } = 7;

    /// <summary>
    /// Pulls the trigger when the sights reach where the hand is heading, wander and all, rather
    /// than waiting for them to cross the body: most players shoot that way.
    /// </summary>
    public bool FiresOnWander { get; init; }

    /// <summary>
    /// Knows only what the screen shows: bodies in the camera's view, the radar's dots as drawn,
    /// the objective's marker, and the ground it has seen; it explores for the rest. Without it
    /// the bot reads every radar dot's exact place and the mission's search points, which is kept
    /// only to compare the two.
    /// </summary>
    public bool ScreenOnly { get; init; } = true;

    /// <summary>The bot that proves the levels: steady, patient with the trigger.</summary>
    public static BotSkill Default(int seed) => new() { Seed = seed };

    /// <summary>An ordinary player: slower to react and to turn, and shooting where the hand happens to be.</summary>
    public static BotSkill Average(int seed) => new()
    {
        Seed = seed,
        ReactionSeconds = 0.6f,
        TurnRate = 150f,
        AimWander = 0.42f,
        WanderReach = 8f,
        FiresOnWander = true,
        Sidesteps = true,
    };

    /// <summary>A profile by name, "default" or "average" (any case); null for a name it does not know.</summary>
    public static BotSkill? Named(string? name, int seed) => name?.Trim().ToLowerInvariant() switch
    {
        null or "" or "default" => Default(seed),
        "average" => Average(seed),
        _ => null,
    };
}
