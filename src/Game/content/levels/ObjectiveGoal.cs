using System.Numerics;
using Strongbox.Game.Mission;

namespace Strongbox.Game.Content.Levels;

/// <summary>
/// One objective of a level: for Kill, how many enemies; for Secure and Rescue, the one thing
/// to secure or rescue, named and placed (world position).
/// </summary>
public sealed record ObjectiveGoal(ObjectiveTypes Kind, int Count, string Target, Vector3? Where = null)
{
    public static ObjectiveGoal Kill(int enemies) => new(ObjectiveTypes.Kill, enemies, "Enemies");

    public static ObjectiveGoal Secure(string target, Vector3 where) => new(ObjectiveTypes.Secure, 1, target, where);

    public static ObjectiveGoal Rescue(string target, Vector3 where) => new(ObjectiveTypes.Rescue, 1, target, where);
}
