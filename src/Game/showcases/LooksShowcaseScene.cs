using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Content.Props;
using Strongbox.Game.Gameplay;
using Strongbox.Game.Mission;
using Strongbox.ShooterKit.Characters;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.Game.Showcases;

/// <summary>
/// A look-over room for the weapon and soldier models: every weapon laid out on a table, three
/// soldiers of different sides behind it. "LooksShowcaseN" has the weapon of slot N in hand
/// before a plain wall; "LooksShowcaseTable" stands close to the table; "LooksShowcaseSoldiers" stands close to the soldiers;
/// "LooksShowcaseCover" stands back from them, with the middle one crouched behind sandbags;
/// "LooksShowcaseCorner" faces a crate in the corner of two walls, where surfaces meet.
/// </summary>
public static class LooksShowcaseScene
{
    public const string Name = "LooksShowcase";
    public const string SoldiersName = Name + "Soldiers";
    public const string TableName = Name + "Table";
    public const string BodyName = Name + "Body";
    public const string CoverName = Name + "Cover";
    public const string CornerName = Name + "Corner";

    public static string[] Names { get; } =
        [Name, SoldiersName, TableName, BodyName, CoverName, CornerName, .. Enumerable.Range(0, PlayerRigBuilder.StockSlots.Length).Select(slot => Name + slot)];

    public static void Build(Scene scene)
    {
        scene.Render.AmbientColor = new Color(0.42f, 0.42f, 0.46f);
        SceneLighting.AddSun(scene, new Vector3(45f, -35f, 0f), 1.1f);
        Solid(scene, "Floor", new Vector3(0f, -0.5f, 4f), new Vector3(20f, 1f, 20f), Color.White, TextureKind.Checker);
        Solid(scene, "Back Wall", new Vector3(0f, 2f, 7f), new Vector3(20f, 4f, 0.4f), new Color(0.7f, 0.7f, 0.68f), TextureKind.Bricks);
        BuildTable(scene);
        BuildSoldiers(scene, crouching: scene.Name == CoverName);
        // Lists any skinned bodies of the figures in the log, for checking imported models.
        scene.Create<Strongbox.Game.Setpieces.Test>("Body Listing");

        var slot = scene.Name.Length > Name.Length && int.TryParse(scene.Name[Name.Length..], out var n) ? n : 2;
        var stand = scene.Name switch
        {
            SoldiersName => new Vector3(0f, 0f, 2.4f),
            TableName => new Vector3(0f, 0f, 0.45f),
            BodyName => new Vector3(-3f, 0f, 0f),
            CoverName => new Vector3(3.4f, 0f, -0.8f),
            CornerName => new Vector3(6.6f, 0f, 0.4f),
            Name => Vector3.Zero,
            // With a weapon to look at, stand clear of the table before a plain wall.
            _ => new Vector3(4f, 0f, 2f),
        };
        // From the side, facing the crouched soldier past the weapon board.
        var rig = PlayerRigBuilder.BuildRig(scene, stand, yawDegrees: scene.Name == CoverName ? -28f : 0f);
        var player = rig.Root;
        var weapons = rig.Weapons;
        foreach (var weapon in weapons.Weapons) if (weapon is not null) weapon.Owned = true;
        weapons.FirstWeapon = slot;
        rig.Look.ManagesCursor = false;
        if (scene.Name == BodyName) ShowFallen(scene, player);
        if (scene.Name == CornerName) BuildCorner(scene);
    }

    // A fallen soldier of each setting laid out at the player's feet, each with the ammunition it leaves, and a crate beyond.
    private static void ShowFallen(Scene scene, GameObject player)
    {
        var zones = new[] { Zone.GoldTrain, Zone.GangsterZone, Zone.TribalArea };
        for (var i = 0; i < zones.Length; i++)
        {
            scene.Host.Instantiate(Looks.Corpse(Looks.For(zones[i])), new Vector3(-4.2f + i * 1.2f, 0f, 2.2f), Rotations.FromEuler(0f, 160f + i * 20f, 0f));
            // What a fallen enemy leaves beside it.
            scene.Host.Instantiate(Content.Props.AmmoPackProp.Template, new Vector3(-3.6f + i * 1.2f, 0f, 1.7f), Rotations.FromEuler(0f, 70f + i * 20f, 0f));
        }
        scene.Host.Instantiate(Content.Props.AmmoCrateProp.Template, new Vector3(-5.3f, 0f, 3.3f), Rotations.FromEuler(0f, 25f, 0f));
        player.AddComponent<StartLookingDown>();
    }

    // A side wall closing the back wall's end, and a crate standing in the corner they make.
    private static void BuildCorner(Scene scene)
    {
        Solid(scene, "Side Wall", new Vector3(9.8f, 2f, 4f), new Vector3(0.4f, 4f, 6f), new Color(0.7f, 0.7f, 0.68f), TextureKind.Bricks);
        Solid(scene, "Corner Crate", new Vector3(8.6f, 0.5f, 5.9f), new Vector3(1f, 1f, 1f), new Color(0.85f, 0.7f, 0.5f), TextureKind.Planks);
        Solid(scene, "Floor Crate", new Vector3(5.4f, 0.4f, 4.4f), new Vector3(0.8f, 0.8f, 0.8f), new Color(0.85f, 0.7f, 0.5f), TextureKind.Planks);
        // A soldier at rest beside them, to show a figure standing on the floor.
        var npc = CharacterBuilder.BuildCharacter(scene.Host, Looks.For(Zone.TrainStation) with { Name = "Corner Soldier" });
        npc.Root.Transform.Position = new Vector3(7.3f, 0f, 4.6f);
        npc.Root.Transform.EulerAngles = new Vector3(0f, 200f, 0f);
        npc.Logic.StandWatch = true;
        npc.Logic.SightRange = 0f;
    }

    private static void BuildTable(Scene scene)
    {
        Solid(scene, "Table Top", new Vector3(0f, 0.86f, 1.5f), new Vector3(2.4f, 0.06f, 1.3f), new Color(0.9f, 0.85f, 0.8f), TextureKind.Planks);
        for (var i = 0; i < 4; i++)
            Solid(scene, "Table Leg", new Vector3(i % 2 == 0 ? -1.1f : 1.1f, 0.42f, i < 2 ? 0.95f : 2.05f), new Vector3(0.06f, 0.84f, 0.06f), new Color(0.3f, 0.3f, 0.32f));
        // A board leaning back on the table, so each weapon shows its right side to the camera.
        var lean = Rotations.FromEuler(40f, 0f, 0f);
        var up = Vector3.Transform(Vector3.UnitY, lean);
        var facing = Vector3.Transform(-Vector3.UnitZ, lean);
        var board = Solid(scene, "Display Board", new Vector3(0f, 0.9f, 1.2f) + up * 0.6f - facing * 0.06f, new Vector3(2.2f, 1.3f, 0.02f),
            new Color(0.25f, 0.3f, 0.28f), TextureKind.Noise);
        board.Transform.Rotation = lean;
        var models = WeaponTable.All.Where(w => w.Kind != WeaponKind.Melee).ToArray();
        for (var i = 0; i < models.Length; i++)
        {
            var rest = scene.Create($"{models[i].Name} Display");
            rest.Transform.Position = new Vector3(-0.1f, 0.9f, 1.2f) + up * (0.12f + i * 0.2f);
            rest.Transform.Rotation = lean * Rotations.FromEuler(0f, 90f, 0f);
            WeaponModels.Build(rest.Transform, models[i])?.SetActive(false);
        }
    }

    private static void BuildSoldiers(Scene scene, bool crouching)
    {
        if (crouching)
            PropBuilder.Root(scene.Host, "Sandbags").Place("Sandbag Ring", new Vector3(0f, 0f, 3.3f), 0f, CoverProps.Sandbags);
        var looks = new[]
        {
            new CharacterLook { Name = "Showcase Soldier" },
            Looks.For(Zone.TrainStation),
            Looks.For(Zone.GangsterZone),
        };
        for (var i = 0; i < looks.Length; i++)
        {
            var npc = CharacterBuilder.BuildCharacter(scene.Host, looks[i] with { Name = $"{looks[i].Name} {i}" });
            npc.Root.Transform.Position = new Vector3(-1.3f + i * 1.3f, 0f, 4.4f);
            npc.Root.Transform.EulerAngles = new Vector3(0f, 180f + (i - 1) * 25f, 0f);
            var logic = npc.Logic;
            logic.StandWatch = true;
            // Only the middle one sees the player, to show the aiming pose beside two at rest.
            if (i != 1) logic.SightRange = 0f;
            else if (npc.Root.GetComponent<CharacterAnimator>() is { } animator) animator.CrouchesToFire = crouching;
        }
    }

    private static MeshRenderer Solid(Scene scene, string name, Vector3 position, Vector3 scale, Color color, TextureKind texture = TextureKind.None) =>
        Shapes.Add(scene, name, PrimitiveShape.Cube, position, scale, new Material(color, texture), collider: ShapeCollider.Box);
}
