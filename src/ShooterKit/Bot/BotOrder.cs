using System.Numerics;

namespace Strongbox.ShooterKit.Bot;

/// <summary>One order from the mission: a kind, and the place or window point it is about.</summary>
public readonly record struct BotOrder(BotOrderKind Kind, Vector3 Place = default, Vector2 Pointer = default)
{
    public static readonly BotOrder Wait = new(BotOrderKind.Wait);

    public static readonly BotOrder Hunt = new(BotOrderKind.Hunt);

    public static BotOrder Click(Vector2 pointer) => new(BotOrderKind.Click, Pointer: pointer);

    public static BotOrder Reach(Vector3 place) => new(BotOrderKind.Reach, place);
}
