using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Content.Levels;
using Strongbox.Game.Content.Props;
using Strongbox.Game.Mission;
using Strongbox.Game.Outcome;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// Puts one level's set pieces under its root, from its row of the level table: the drop,
/// the story opening, the closing radio message, placed cash and the enemies' loot, the
/// mission object with the launcher and the traffic to blow up, and the kill-zone check on
/// hostages. Call it after the level's own content is built; everything lands inactive with the root.
/// </summary>
public static class LevelSetPieces
{
    public const string MissionGroupName = "Rocket Target";

    /// <summary>Returns the mission object a rocket can destroy, or null when the level has none.</summary>
    public static GameObject? Populate(Scene scene, GameObject levelRoot, LevelRow row, SetPieceContext ctx)
    {
        if (row.HelicopterDrop) HelicopterDrop.Build(scene, levelRoot, row, ctx);
        var cashParent = StoryCutScene.Applies(row) ? StoryCutScene.Build(scene, levelRoot, row, ctx) : levelRoot;
        if (ClosingRadio.Applies(row)) ClosingRadio.Build(scene, levelRoot.Transform);
        foreach (var spot in row.CashPickups) CashContent.Place(scene.Host, cashParent.Transform, spot);
        GuardLoot(levelRoot);
        return row.MissionObjects.Length > 0 ? MissionTarget(scene, levelRoot, row) : null;
    }

    // A rocket into the mission object meets whatever objective is current, so the object is
    // there only while the secure objective is: it comes and goes with that objective.
    private static void TieToSecureObjective(GameObject levelRoot, int index, GameObject group)
    {
        var handler = levelRoot.GetComponent<WR_ObjectiveHandler>();
        if (handler is null || index >= handler.AllObjectives.Length || handler.AllObjectives[index] is not { } level) return;
        var at = Array.FindIndex(level.All, o => o.type == ObjectiveTypes.Secure);
        if (at < 0) return;
        var secure = level.All[at];
        secure.AsociatedObjects = [.. secure.AsociatedObjects, new AssociatedObject { AObject = group, DisableOnNext = true }];
        group.SetActive(at == 0);
    }

    // Enemies that die by ragdoll leave a bundle; hostages that reach a kill zone fail the mission.
    private static void GuardLoot(GameObject levelRoot)
    {
        foreach (var npc in levelRoot.GetComponentsInChildren<NpcDamage>(includeInactive: true))
            npc.cash ??= CashContent.Dropped;
        foreach (var t in Walk(levelRoot.Transform))
            if (t.GameObject.CompareTag(MissionObjectProps.HostageTag) && t.GameObject.GetComponent<failChecker>() is null)
                t.GameObject.AddComponent<failChecker>();
    }

    private static GameObject MissionTarget(Scene scene, GameObject levelRoot, LevelRow row)
    {
        var host = scene.Host;
        var group = new PropBuilder(host, levelRoot.Transform).Group(MissionGroupName, Vector3.Zero);
        group.Parent.Position = Vector3.Zero;
        var at = row.MissionObjects[0];
        var gold = row.Zone is Zone.GoldTrain or Zone.TrainStation;
        var target = group.Place(gold ? MissionObjectProps.GoldCrateName : MissionObjectProps.RadioMastName, Vector3.Zero, 0f,
            gold ? MissionObjectProps.GoldCrate : MissionObjectProps.RadioMast);
        target.Transform.Position = at;
        var flag = RocketContent.Flag(group, Vector3.Zero);
        flag.Transform.Position = at + new Vector3(1.6f, 0f, 0f);
        RocketTargets.In(scene).Register(row.Mode, row.Index, flag);

        var yaw = row.StartYaw * MathF.PI / 180f;
        var pickup = RocketContent.Pickup(group, Vector3.Zero);
        pickup.Transform.Position = row.Start + new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * 3f;

        // Cars racing the train beside the line, or parked by the target elsewhere (clear of the posts round it).
        var origin = Zones.Position(row.Zone);
        (Vector3 At, float Yaw)[] cars = row.Zone == Zone.GoldTrain
            ? [(origin + new Vector3(16f, 0f, -8f), 90f), (origin + new Vector3(-12f, 0f, 8.5f), 90f)]
            : [(at + new Vector3(5.5f, 0f, 0f), 0f), (at + new Vector3(-5.5f, 0f, -2.5f), 180f)];
        for (var i = 0; i < cars.Length; i++)
        {
            var car = RocketContent.TrafficCar(group, Vector3.Zero, 0f, row.Index + i);
            car.Transform.Position = cars[i].At;
            car.Transform.Rotation = Rotations.FromEuler(0f, cars[i].Yaw, 0f);
            if (row.Zone == Zone.GoldTrain) DriveWheels(car);
        }
        TieToSecureObjective(levelRoot, row.Index, group.Parent.GameObject);
        return target;
    }

    private static void DriveWheels(GameObject car)
    {
        foreach (var t in Walk(car.Transform).Where(t => t.GameObject.Name == "Wheel").ToList())
            SetPieceEnvironments.Spin(t.GameObject, Vector3.Zero, SetPieceEnvironments.TrainSpeed / 0.35f * 57.2958f);
    }

    private static IEnumerable<Transform> Walk(Transform root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var below in Walk(child)) yield return below;
        }
    }
}
