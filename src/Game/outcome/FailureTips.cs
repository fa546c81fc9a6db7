/*
 * Picks the advice shown after a failed mission by looking up the pair of failure cause and zone
 * in a fixed table. The table is built once, when the type is initialised, and never changes
 * afterwards, so a lookup depends on its two arguments alone. A pair without an entry gets one
 * general tip instead of an error.
 */
using Strongbox.Game.Mission;

namespace Strongbox.Game.Outcome;

/// <summary>The failure dialog's line of advice, for what went wrong and where.</summary>
public static class FailureTips
{
    /// <summary>
    /// Tuple keys compare by value, so a pair built afresh at lookup finds its entry.
    /// FailCause.Unknown has no entry in any zone.
    /// </summary>
    private static readonly IReadOnlyDictionary<(FailCause, Zone), string> Tips = new Dictionary<(FailCause, Zone), string>
    {
        // Indexer entries overwrite: listing a pair twice would silently keep the later text,
        // where Add would throw.
        [(FailCause.Fell, Zone.GoldTrain)] = "Stay on the roofs: the tracks and the desert floor are a long way down.",
        [(FailCause.Shot, Zone.GoldTrain)] = "Crouch on the roof walk and let the robbers come to you; reload before you cross a gap.",
        [(FailCause.TimeUp, Zone.GoldTrain)] = "The train won't wait: clear one car, then move straight on to the next.",
        [(FailCause.HostageFell, Zone.GoldTrain)] = "Lead the hostage along the middle of the roofs; the yellow edges are where they fall.",
        [(FailCause.HostageKilled, Zone.GoldTrain)] = "Clear the next car before you lead the hostage onto it.",

        [(FailCause.Fell, Zone.GangsterZone)] = "Keep inside the compound walls.",
        [(FailCause.Shot, Zone.GangsterZone)] = "Use the parked cars and containers as cover; never cross the open street standing.",
        [(FailCause.TimeUp, Zone.GangsterZone)] = "Move from cover to cover without waiting: the clock runs while you hide.",
        [(FailCause.HostageFell, Zone.GangsterZone)] = "Keep the hostage inside the compound walls.",
        [(FailCause.HostageKilled, Zone.GangsterZone)] = "Clear the street first: the hostage follows you into the line of fire.",

        [(FailCause.Fell, Zone.TribalArea)] = "Stay inside the village.",
        [(FailCause.Shot, Zone.TribalArea)] = "Huts and rocks stop bullets; dash from one to the next.",
        [(FailCause.TimeUp, Zone.TribalArea)] = "The village is wide: take the short way between the huts.",
        [(FailCause.HostageFell, Zone.TribalArea)] = "Keep the hostage inside the village.",
        [(FailCause.HostageKilled, Zone.TribalArea)] = "Clear the huts on the way out before the hostage walks past them.",

        [(FailCause.Fell, Zone.TrainStation)] = "Keep back from the yellow platform edge: stepping onto the tracks ends the mission.",
        [(FailCause.Shot, Zone.TrainStation)] = "Crates and benches on the platforms are your cover: lean out, shoot, duck back.",
        [(FailCause.TimeUp, Zone.TrainStation)] = "Don't wait for the next train: clear one platform at a time.",
        [(FailCause.HostageFell, Zone.TrainStation)] = "Lead the hostage along the platform, well back from the yellow edge.",
        [(FailCause.HostageKilled, Zone.TrainStation)] = "Clear the platform before you lead the hostage along it.",
    };

    /// <summary>
    /// Shown for whichever pair has no entry, so the wording has to suit any zone and cause.
    /// </summary>
    public const string Fallback = "Take cover, pick your shots and keep an eye on the clock.";

    /// <summary>
    /// Never returns null or throws for an unlisted pair: (Shot, TribalArea) gives the huts and
    /// rocks tip, while (Unknown, TribalArea) misses and gives Fallback. A newly added cause or
    /// zone therefore works at once, but with the general tip until it gets entries of its own.
    /// </summary>
    public static string For(FailCause cause, Zone zone) => Tips.TryGetValue((cause, zone), out var tip) ? tip : Fallback;
}
