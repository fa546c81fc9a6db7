/*
 * Supplies what an enemy looks like in a given zone and what it leaves behind. A caller takes a
 * CharacterLook from For, gives it a name of its own, builds the character with it, then puts Cash
 * and Corpse(look) on the character's damage script. Both are templates, so the code inside them
 * runs when a template is built into a host, not when it is defined. Piece adds the coloured
 * shapes they are made of.
 */
using System.Numerics;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Content.Sounds;
using Strongbox.Game.Mission;
using Strongbox.Game.Setpieces;
using Strongbox.ShooterKit.Characters;

namespace Strongbox.Game.Gameplay;

/// <summary>The enemies of each zone, the cash they drop and the bodies they leave.</summary>
public static class Looks
{
    /// <summary>
    /// A zone without its own entry gets the smuggler. Colours a look does not set keep
    /// CharacterLook's defaults, such as the trousers in the tribal area.
    /// </summary>
    public static CharacterLook For(Zone zone) => zone switch
    {
        Zone.GoldTrain => new CharacterLook { Name = "Train Robber", TeamColor = new Color(0.45f, 0.3f, 0.2f), PantsColor = new Color(0.25f, 0.2f, 0.15f) },
        Zone.GangsterZone => new CharacterLook { Name = "Gangster", TeamColor = new Color(0.12f, 0.12f, 0.14f), PantsColor = new Color(0.3f, 0.3f, 0.32f) },
        Zone.TribalArea => new CharacterLook { Name = "Tribal Gangster", TeamColor = new Color(0.55f, 0.35f, 0.12f), SkinColor = new Color(0.55f, 0.38f, 0.25f) },
        _ => new CharacterLook { Name = "Smuggler", TeamColor = new Color(0.2f, 0.3f, 0.5f) },
    };

    /// <summary>A bundle of cash left where an enemy fell; it drops in from above and pays on touch.</summary>
    public static readonly ObjectTemplate Cash = new("Cash", host =>
    {
        var root = host.CreateObject("Cash");
        var coins = host.CreateObject("Coins", root.Transform);
        // Each coin shifts 0.12 sideways and 0.05 up, giving heights of 0.04, 0.09 and 0.14, so
        // the three form a leaning stack.
        for (var i = 0; i < 3; i++)
            Piece(host, coins, $"Coin {i}", new Vector3(0.12f * i, 0.04f + 0.05f * i, 0f), new Vector3(0.25f, 0.04f, 0.25f), new Color(0.95f, 0.78f, 0.2f), PrimitiveShape.Cylinder);
        Piece(host, root, "Glow", new Vector3(0f, 0.3f, 0f), new Vector3(0.5f, 0.5f, 0.5f), new Color(1f, 0.9f, 0.4f, 0.35f), PrimitiveShape.Sphere);
        var effect = host.CreateObject("Pickup Effect", root.Transform);
        Piece(host, effect, "Sparkle", new Vector3(0f, 0.6f, 0f), new Vector3(0.9f, 0.9f, 0.9f), new Color(1f, 1f, 0.6f, 0.6f), PrimitiveShape.Sphere);
        // Asleep from the start, so the sparkle does not show on cash still lying there; CashPick
        // receives it below.
        effect.SetActive(false);
        root.AddComponent<AudioSource>();
        // The two colliders have separate jobs: this small solid box lets the cash rest on the
        // ground, while the trigger sphere of radius 1 sets the pickup reach. With the trigger
        // alone, gravity would pull the cash through the floor.
        root.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.15f, 0.4f);
        var reach = root.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = 1f;
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = true;
        var pick = root.AddComponent<CashPick>();
        pick.coin = GameSounds.Coin;
        pick.effect = effect;
        pick.rb = body;
        root.AddComponent<LootLanding>();
        return root;
    });

    /// <summary>The body of a fallen enemy of this look, lying along its facing.</summary>
    // Made per call: a template is only a recipe, and a cache shared by every engine would be process-wide state.
    public static ObjectTemplate Corpse(CharacterLook look)
    {
        return new ObjectTemplate("Body", host =>
        {
            var root = host.CreateObject("Body");
            // Takes 60% of the drab green and 40% of the team colour, so the vest still hints at
            // the side. A smuggler's blue of 0.5 becomes 0.5 - 0.32 * 0.6 = 0.308.
            var vest = Color.Lerp(look.TeamColor, new Color(0.2f, 0.22f, 0.18f), 0.6f);
            var boots = new Color(0.12f, 0.1f, 0.08f);
            // Lying on its back along +Z: head forward, feet back, one arm flung out.
            Piece(host, root, "Torso", new Vector3(0f, 0.13f, 0.22f), new Vector3(0.46f, 0.24f, 0.58f), look.TeamColor, PrimitiveShape.Cube);
            // The torso's top is at 0.13 + 0.12 = 0.25 and the vest spans 0.24 to 0.30, so it
            // sinks in slightly and leaves no gap.
            Piece(host, root, "Vest", new Vector3(0f, 0.27f, 0.24f), new Vector3(0.4f, 0.06f, 0.44f), vest, PrimitiveShape.Cube);
            Piece(host, root, "Belt", new Vector3(0f, 0.14f, -0.08f), new Vector3(0.46f, 0.22f, 0.08f), boots, PrimitiveShape.Cube);
            Piece(host, root, "Leg Left", new Vector3(-0.12f, 0.1f, -0.5f), new Vector3(0.17f, 0.18f, 0.78f), look.PantsColor, PrimitiveShape.Cube);
            Piece(host, root, "Leg Right", new Vector3(0.14f, 0.1f, -0.48f), new Vector3(0.17f, 0.18f, 0.74f), look.PantsColor, PrimitiveShape.Cube);
            // Boots are placed against the leg ends: the left leg stops at -0.5 - 0.39 = -0.89 and
            // this boot begins at -0.86, overlapping by 0.03. Change a leg's length and its boot
            // must move too.
            Piece(host, root, "Boot Left", new Vector3(-0.12f, 0.14f, -0.93f), new Vector3(0.17f, 0.26f, 0.14f), boots, PrimitiveShape.Cube);
            Piece(host, root, "Boot Right", new Vector3(0.16f, 0.14f, -0.89f), new Vector3(0.17f, 0.26f, 0.14f), boots, PrimitiveShape.Cube);
            Piece(host, root, "Arm Left", new Vector3(-0.32f, 0.1f, 0.2f), new Vector3(0.14f, 0.14f, 0.56f), look.TeamColor, PrimitiveShape.Cube);
            // Sleeve and hand hang from this pivot, so one turn of 70 degrees swings both and the
            // hand stays at the sleeve's end.
            var flung = host.CreateObject("Arm Right", root.Transform);
            flung.Transform.LocalPosition = new Vector3(0.42f, 0.08f, 0.4f);
            flung.Transform.LocalRotation = Rotations.FromEuler(0f, 70f, 0f);
            Piece(host, flung, "Sleeve", Vector3.Zero, new Vector3(0.14f, 0.14f, 0.56f), look.TeamColor, PrimitiveShape.Cube);
            Piece(host, flung, "Hand", new Vector3(0f, 0f, 0.33f), new Vector3(0.1f, 0.08f, 0.12f), look.SkinColor, PrimitiveShape.Cube);
            Piece(host, root, "Hand Left", new Vector3(-0.32f, 0.08f, -0.13f), new Vector3(0.1f, 0.08f, 0.12f), look.SkinColor, PrimitiveShape.Cube);
            Piece(host, root, "Neck", new Vector3(0f, 0.12f, 0.55f), new Vector3(0.12f, 0.12f, 0.1f), look.SkinColor, PrimitiveShape.Cylinder);
            Piece(host, root, "Head", new Vector3(0f, 0.14f, 0.7f), new Vector3(0.26f, 0.26f, 0.28f), look.SkinColor, PrimitiveShape.Sphere);
            Piece(host, root, "Headgear", new Vector3(0f, 0.15f, 0.78f), new Vector3(0.29f, 0.27f, 0.16f), vest, PrimitiveShape.Sphere);
            // Raised a little above the ground so the two surfaces do not flicker through each
            // other.
            Piece(host, root, "Stain", new Vector3(0.1f, 0.01f, 0.1f), new Vector3(1.1f, 0.01f, 1.1f), new Color(0.4f, 0.03f, 0.03f), PrimitiveShape.Cylinder);
            var rifle = host.CreateObject("Dropped Rifle", root.Transform);
            rifle.Transform.LocalPosition = new Vector3(0.75f, 0.04f, -0.1f);
            rifle.Transform.LocalRotation = Rotations.FromEuler(0f, 25f, 0f);
            Piece(host, rifle, "Body", Vector3.Zero, new Vector3(0.06f, 0.08f, 0.8f), look.WeaponColor, PrimitiveShape.Cube);
            Piece(host, rifle, "Magazine", new Vector3(0f, 0f, 0.05f), new Vector3(0.05f, 0.05f, 0.2f), look.WeaponColor, PrimitiveShape.Cube);
            return root;
        });
    }

    /// <summary>
    /// Position and size are in the parent's space, so pieces follow its placement and turn. Each
    /// gets its own material.
    /// </summary>
    private static void Piece(EngineHost host, GameObject root, string name, Vector3 at, Vector3 size, Color color, PrimitiveShape shape) =>
        Shapes.Add(host, root.Transform, name, shape, at, size, new Material(color));
}
