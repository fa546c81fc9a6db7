using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Content.Props;
using Strongbox.Game.Content.Sounds;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// Cash items: the bundle prop with the pickup script and its coin sound. A dropped bundle
/// (an NPC's loot) falls from where the pickup script lifts it; a placed one is put so that
/// the lift sets it down exactly on its spot.
/// </summary>
public static class CashContent
{
    /// <summary>Where the pickup script moves an item at start: set placed items this much lower.</summary>
    public static readonly Vector3 StartLift = new(1f, 5f, 1f);

    public const string PlacedName = "Placed Cash";

    /// <summary>Loot for an NPC's <c>cash</c>: it drops in from above the body and pays on touch.</summary>
    public static readonly ObjectTemplate Dropped = new("Dropped Cash", host =>
    {
        var pick = Build(host, "Dropped Cash", null);
        var cash = pick.GameObject;
        var body = cash.AddComponent<Rigidbody>();
        body.Mass = 0.5f;
        body.Drag = 0.5f;
        // A small solid core lands it on the floor; the pickup volume is the larger trigger.
        var core = cash.AddComponent<SphereCollider>();
        core.Center = new Vector3(0f, 0.15f, 0f);
        core.Radius = 0.15f;
        pick.rb = body;
        cash.AddComponent<LootLanding>();
        return cash;
    });

    /// <summary>A bundle lying at <paramref name="spot"/> (world) once its pickup script has started.</summary>
    public static GameObject Place(EngineHost host, Transform parent, Vector3 spot, int amount = 100)
    {
        var pick = Build(host, PlacedName, parent);
        pick.Transform.Position = spot - StartLift;
        pick.a = amount;
        return pick.GameObject;
    }

    private static CashPick Build(EngineHost host, string name, Transform? parent)
    {
        var root = host.CreateObject(name, parent);
        CashBundleProp.Populate(new PropBuilder(host, root.Transform));
        var pick = root.AddComponent<CashPick>();
        pick.coin = GameSounds.Coin;
        pick.effect = root.Transform.GetChild(2).GameObject;
        // The notes turn slowly so a bundle reads as a pickup from across the roof.
        root.AddComponent<ObjectRotaion>();
        return pick;
    }
}
